using System.Security.Cryptography;

namespace CrystalNebula.Protocol.Cipher;

/// <summary>
/// The byte transform every local player file, packaged table file and the version header pass through:
/// AES-256 keyed from one key text. <see cref="Encipher"/> and <see cref="Decipher"/> fit the byte-transform
/// hooks of the file and packet code as method groups.
/// </summary>
/// <remarks>
/// A foreign key or damaged bytes make <see cref="Decipher"/> answer null rather than throw, so a reader can
/// try the next codec and a failed read never turns into a crash. Calls are serialised, so the table loader's
/// background thread and the main thread may share one codec.
/// </remarks>
public sealed class FileCodec : IDisposable
{
    private readonly AesCipher256 cipher;
    private readonly Lock gate = new();

    public FileCodec(string keyText, ReadOnlySpan<byte> iv, string padText)
    {
        cipher = new AesCipher256(iv, padText);
        cipher.SetKey(keyText);
    }

    /// <summary>The stored form of the plain bytes.</summary>
    public byte[]? Encipher(byte[] plain)
    {
        if (plain is null) return null;
        lock (gate) return cipher.Encrypt(plain);
    }

    /// <summary>The plain bytes, or null when the bytes were not made with this key or are damaged.</summary>
    public byte[]? Decipher(byte[] stored)
    {
        if (stored is null || stored.Length == 0 || stored.Length % 16 != 0) return null;
        try
        {
            lock (gate) return cipher.Decrypt(stored);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    public void Dispose() => cipher.Dispose();
}
