using System.Security.Cryptography;
using System.Text;

namespace CrystalNebula.Protocol.Cipher;

/// <summary>
/// AES in CBC mode with PKCS#7 padding and one fixed initialisation vector, keyed from a text fitted to
/// <see cref="KeySizeBits"/>. This is obfuscation of the player's files, not secrecy: the key texts ship
/// with the program. Integrity comes from the save-file digest, not from here.
/// </summary>
/// <remarks>Use from one thread at a time; each call makes its own encryptor, so calls in sequence are independent.</remarks>
public abstract class AesCipher : IDisposable
{
    private readonly int keyLength;
    private readonly byte[] iv;
    private readonly string padText;
    private Aes? cipher;
    private string key = string.Empty;

    /// <param name="keyLength">Key length in bytes (16 or 32).</param>
    /// <param name="iv">The fixed 16-byte initialisation vector (a setting).</param>
    /// <param name="padText">Text that completes a short key text; as long as the key.</param>
    protected AesCipher(int keyLength, ReadOnlySpan<byte> iv, string padText)
    {
        if (iv.Length != 16) throw new ArgumentException("The initialisation vector must be 16 bytes.", nameof(iv));
        ArgumentNullException.ThrowIfNull(padText);
        if (padText.Length != keyLength)
            throw new ArgumentException($"The pad text must be {keyLength} characters.", nameof(padText));
        this.keyLength = keyLength;
        this.iv = iv.ToArray();
        this.padText = padText;
    }

    /// <summary>The current key text (empty until <see cref="SetKey"/>).</summary>
    public string Key => key;

    public int KeySizeBits => keyLength * 8;

    /// <summary>
    /// Fits the text to the key length (cut when longer, completed from the pad text when shorter) and
    /// builds a new cipher object, releasing the old one.
    /// </summary>
    public void SetKey(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        key = TextOverlay.Apply(text, padText);

        Release();
        var aes = Aes.Create();
        aes.KeySize = KeySizeBits;
        aes.BlockSize = 128;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        aes.IV = iv;
        byte[] keyBytes = Encoding.UTF8.GetBytes(key);
        try
        {
            aes.Key = keyBytes; // a non-ASCII key text of the wrong byte length is a caller error and throws here
        }
        catch
        {
            aes.Dispose();
            throw;
        }
        finally
        {
            CryptographicOperations.ZeroMemory(keyBytes);
        }
        cipher = aes;
    }

    /// <summary>Throws unless the object holds a cipher and a key text of the right length.</summary>
    public void Validate()
    {
        if (cipher is null) throw new ArgumentException("The cipher has no key; call SetKey first.");
        if (key.Length == 0) throw new ArgumentException("The key text is empty.", nameof(Key));
        if (key.Length != keyLength)
            throw new ArgumentException($"The key text must be {keyLength} characters.", nameof(Key));
    }

    public byte[] Encrypt(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Validate();
        using ICryptoTransform encryptor = cipher!.CreateEncryptor();
        return CryptBytes(encryptor, data);
    }

    /// <summary>Decrypts; a foreign key or a damaged input throws <see cref="CryptographicException"/>.</summary>
    public byte[] Decrypt(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Validate();
        using ICryptoTransform decryptor = cipher!.CreateDecryptor();
        return CryptBytes(decryptor, data);
    }

    /// <summary>Base64 text of the encryption of the text's UTF-8 bytes.</summary>
    public string Encrypt(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>The text whose UTF-8 bytes the Base64 input decrypts to; bad Base64 throws <see cref="FormatException"/>.</summary>
    public string Decrypt(string base64)
    {
        ArgumentNullException.ThrowIfNull(base64);
        return Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(base64)));
    }

    /// <summary>
    /// Runs an encryptor or decryptor made by this cipher over the bytes through a write stream; closing the stream
    /// processes the final block (adds the padding, or checks and removes it).
    /// </summary>
    public byte[] CryptBytes(ICryptoTransform crypter, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(crypter);
        ArgumentNullException.ThrowIfNull(data);
        using var buffer = new MemoryStream(data.Length + 16);
        using (var stream = new CryptoStream(buffer, crypter, CryptoStreamMode.Write, leaveOpen: true))
            stream.Write(data);
        return buffer.ToArray();
    }

    /// <summary>Wipes and drops the cipher object; the key text stays. <see cref="SetKey"/> makes it usable again.</summary>
    public void Release()
    {
        if (cipher is null) return;
        cipher.Clear();
        cipher = null;
    }

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }
}
