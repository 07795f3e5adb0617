namespace CrystalNebula.Server.Routing;

/// <summary>
/// Turns request frames into records and answer records into frames. The packet codec of the game
/// implements it; the server knows nothing of headers, JSON, BSON or LZ4 itself.
/// </summary>
public interface IPacketFraming
{
    /// <summary>
    /// Decodes a request frame as a record of <paramref name="recordType"/>. Returns none when the frame
    /// holds no record; throws on a damaged frame or body, and on a body that would decode to more than
    /// <paramref name="maxDecodedLength"/> bytes, which is refused before it is decoded (the server answers a failure).
    /// </summary>
    object? Decode(Type recordType, byte[] frame, int maxDecodedLength);

    /// <summary>Frames an answer record; <paramref name="transform"/>, when given, runs on the serialised body before compression.</summary>
    byte[] Encode(object answer, AnswerFrame frame, Func<byte[], byte[]>? transform);

    /// <summary>The compact body of the save-slot answer: 0xFF and JSON, or a 32-bit length and one LZ4 block.</summary>
    byte[] EncodeCompact(object answer);
}
