namespace CrystalNebula.Protocol.Cipher;

/// <summary>AES with a 16-byte key fitted from a key text.</summary>
public sealed class AesCipher128 : AesCipher
{
    public const int KeyLength = 16;

    public AesCipher128(ReadOnlySpan<byte> iv, string padText) : base(KeyLength, iv, padText) { }
}
