namespace CrystalNebula.Protocol.Cipher;

/// <summary>AES with a 32-byte key fitted from a key text.</summary>
public sealed class AesCipher256 : AesCipher
{
    public const int KeyLength = 32;

    public AesCipher256(ReadOnlySpan<byte> iv, string padText) : base(KeyLength, iv, padText) { }
}
