namespace CrystalNebula.Protocol.Codec;

/// <summary>
/// The first byte of every packet frame. <see cref="P8"/> marks the full header with an LZ4 body,
/// <see cref="P7"/> a BSON body (clear: UTF-8 JSON); the other bits are carried through untouched.
/// </summary>
[Flags]
public enum SwitcherFlags : byte
{
    None = 0,
    p1 = 0x01,
    P2 = 0x02,
    P3 = 0x04,
    P4 = 0x08,
    P5 = 0x10,
    P6 = 0x20,
    P7 = 0x40,
    P8 = 0x80,
    Mask = 0x7F,
    All = 0xFF,
}
