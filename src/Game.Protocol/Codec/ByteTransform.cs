namespace CrystalNebula.Protocol.Codec;

/// <summary>
/// An optional step over a serialized body (the game passes its file codecs). A null or empty result, or an
/// exception, counts as failure of the operation that applied it.
/// </summary>
public delegate byte[]? ByteTransform(byte[] data);
