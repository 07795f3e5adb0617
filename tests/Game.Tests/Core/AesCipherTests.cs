/*
 * Checks the AES ciphers for key fitting, padding, round trips and refusals, and the file codec
 * for its answers to unreadable input. Keyed builds the 256-bit cipher used by most tests: it
 * constructs it with the shared IV and pad, then sets the key. SetKey has to come before Encrypt
 * or Decrypt, and again after Release. The IV belongs to the cipher, so equal input under one key
 * gives equal bytes, which several tests rely on. Where the cipher throws on bad data, the codec
 * returns null.
 */
using System.Security.Cryptography;
using System.Text;
using CrystalNebula.Protocol.Cipher;
using FsCheck.Xunit;
using Xunit;

namespace CrystalNebula.Game.Tests.Core;

public class AesCipherTests
{
    /// <summary>
    /// Sixteen ASCII characters give 16 bytes, one AES block; the constructor test shows that 15
    /// are refused.
    /// </summary>
    private static readonly byte[] Iv = Encoding.ASCII.GetBytes("0123456789ABCDEF");
    /// <summary>
    /// Has 32 characters, the length of a 256-bit key. A short key is completed from the same
    /// position onwards: "hello" fills positions 0 to 4, so the pad goes on with its sixth
    /// character, "f".
    /// </summary>
    private const string Pad = "abcdefghijklmnopqrstuvwxyz012345";

    private static AesCipher256 Keyed(string key)
    {
        var cipher = new AesCipher256(Iv, Pad);
        cipher.SetKey(key);
        return cipher;
    }

    /// <summary>Key texts are cut or completed from the pad text to exactly the key length.</summary>
    [Theory]
    [InlineData("0123456789012345678901234567890123456789", "01234567890123456789012345678901")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ123456", "ABCDEFGHIJKLMNOPQRSTUVWXYZ123456")]
    [InlineData("hello", "hellofghijklmnopqrstuvwxyz012345")]
    public void SetKey_fits_the_text_to_the_key_length(string given, string expected)
    {
        using AesCipher256 cipher = Keyed(given);
        Assert.Equal(expected, cipher.Key);
        Assert.Equal(256, cipher.KeySizeBits);
    }

    [Fact]
    public void Short_key_for_128_bits_uses_the_pad_tail()
    {
        // The pad is cut to 16 characters, the length of a 128-bit key. "abc" takes three of them
        // and the pad supplies "d" to "p".
        using var cipher = new AesCipher128(Iv, Pad[..16]);
        cipher.SetKey("abc");
        Assert.Equal("abcdefghijklmnop", cipher.Key);
        Assert.Equal(128, cipher.KeySizeBits);
    }

    /// <summary>PKCS#7 always adds 1 to 16 bytes, so n bytes become 16 × (n / 16 + 1).</summary>
    [Theory]
    [InlineData(0, 16)]
    [InlineData(15, 16)]
    [InlineData(16, 32)]
    [InlineData(33, 48)]
    public void Encrypted_length_follows_the_padding_rule(int plain, int stored)
    {
        using AesCipher256 cipher = Keyed("key");
        // For 33 bytes, 33 / 16 is 2, so 16 × 3 = 48 are stored, 15 of them padding, which Decrypt
        // must strip again.
        byte[] sealedBytes = cipher.Encrypt(new byte[plain]);
        Assert.Equal(stored, sealedBytes.Length);
        Assert.Equal(plain, cipher.Decrypt(sealedBytes).Length);
    }

    [Property]
    public bool Decrypt_inverts_Encrypt_and_is_deterministic(byte[] data)
    {
        using AesCipher256 cipher = Keyed("round-trip");
        byte[] once = cipher.Encrypt(data);
        // The second encryption runs on the same cipher, so it also shows that the first leaves no
        // chaining state behind.
        return once.AsSpan().SequenceEqual(cipher.Encrypt(data)) && cipher.Decrypt(once).AsSpan().SequenceEqual(data);
    }

    [Fact]
    public void Text_forms_round_trip_non_ascii()
    {
        using AesCipher256 cipher = Keyed("text");
        // Holds characters outside ASCII, which an ASCII conversion on the way in or out would
        // lose.
        const string text = "크리스탈 네뷸라 — ☄ Nebula";
        string stored = cipher.Encrypt(text);
        Assert.Equal(text, cipher.Decrypt(stored));
        // The exclamation mark is not in the base64 alphabet, so the text fails as a format error,
        // not a cipher error.
        Assert.Throws<FormatException>(() => cipher.Decrypt("not base64!"));
    }

    [Fact]
    public void An_unkeyed_or_released_cipher_refuses_and_recovers_after_SetKey()
    {
        using var fresh = new AesCipher256(Iv, Pad);
        Assert.Throws<ArgumentException>(() => fresh.Encrypt([1]));
        fresh.SetKey("k");
        byte[] sealedBytes = fresh.Encrypt([1, 2]);
        // Release takes the key but leaves the object usable: setting the same key again reads
        // bytes sealed earlier.
        fresh.Release();
        Assert.Throws<ArgumentException>(() => fresh.Decrypt(sealedBytes));
        fresh.SetKey("k");
        Assert.Equal([1, 2], fresh.Decrypt(sealedBytes));
    }

    [Fact]
    public void A_foreign_key_fails_with_the_cipher_error_and_the_file_codec_answers_null()
    {
        using AesCipher256 mine = Keyed("mine"), theirs = Keyed("theirs");
        // A wrong key shows only through bad padding, and a garbled last block passes as valid by
        // chance about once in 256. With keys, IV and text all fixed the outcome is the same on
        // every run; after changing one of them, check that the foreign key still fails.
        byte[] sealedBytes = mine.Encrypt(Encoding.UTF8.GetBytes("{\"Result\":1,\"Padding\":\"xxxxxxxxxxxx\"}"));
        Assert.ThrowsAny<CryptographicException>(() => theirs.Decrypt(sealedBytes));
        Assert.Equal(sealedBytes, mine.Encrypt(mine.Decrypt(sealedBytes)));

        using var codecMine = new FileCodec("mine", Iv, Pad);
        using var codecTheirs = new FileCodec("theirs", Iv, Pad);
        byte[] stored = codecMine.Encipher([9, 8, 7])!;
        Assert.Null(codecTheirs.Decipher(stored));
        // Three bytes are no whole block and an empty array lacks even the padding block; both
        // answer null.
        Assert.Null(codecMine.Decipher([1, 2, 3]));
        Assert.Null(codecMine.Decipher([]));
        // Reading the good bytes last shows that the failed calls left the codec usable.
        Assert.Equal([9, 8, 7], codecMine.Decipher(stored));
    }

    /// <summary>The encryptor and its write stream give the platform's one-shot CBC bytes exactly, so stored files read as before.</summary>
    [Fact]
    public void CryptBytes_gives_the_one_shot_cbc_bytes()
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes("01234567890123456789012345678901");
        using AesCipher256 cipher = Keyed("01234567890123456789012345678901");
        byte[] data = Encoding.UTF8.GetBytes("same either way");
        byte[] oneShot = aes.EncryptCbc(data, Iv, PaddingMode.PKCS7);
        Assert.Equal(oneShot, cipher.Encrypt(data));
        // EncryptCbc takes the IV as an argument, but CreateEncryptor and CreateDecryptor without
        // arguments read it from the object, so it must be set before them.
        aes.IV = Iv;
        Assert.Equal(oneShot, cipher.CryptBytes(aes.CreateEncryptor(), data));
        Assert.Equal(data, cipher.CryptBytes(aes.CreateDecryptor(), oneShot));
    }

    [Theory]
    [InlineData(15, Pad)]
    [InlineData(16, "short")]
    public void Constructor_refuses_a_bad_iv_or_pad(int ivLength, string pad)
    {
        // Each row breaks one argument only: an IV one byte short with a good pad, then a good IV
        // with a five-character pad.
        Assert.Throws<ArgumentException>(() => new AesCipher256(new byte[ivLength], pad));
    }
}
