namespace CrystalNebula.Protocol.Codec;

/// <summary>How a packet body is stored: as it is behind the lite header, or as one LZ4 block behind the full header.</summary>
public enum PacketCompression
{
    None = 0,
    /// <summary>LZ4 fast encoder.</summary>
    Normally = 1,
    /// <summary>LZ4 high-compression encoder; same block format, same decoder.</summary>
    HeightCompression = 2,
}
