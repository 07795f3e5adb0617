namespace CrystalNebula.Protocol.Codec;

/// <summary>A fixed-size little-endian header image at the front of a packet frame.</summary>
public interface IPacketHeader
{
    /// <summary>The header's byte image, exactly its size.</summary>
    byte[] ToBytes();

    /// <summary>Fills the header from the bytes at the offset; false, unchanged, when too few bytes are present.</summary>
    bool FromBytes(byte[]? data, int offset);
}
