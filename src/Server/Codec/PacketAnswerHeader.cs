using CrystalNebula.Server.Routing;
using Space_Data;

namespace CrystalNebula.Server.Codec;

/// <summary>
/// Writes the header fields of any answer record; every one derives from <see cref="Packet_Header_Old"/>.
/// <c>GameVersion</c> is the version the served tables carry, so a client can tell which tables it talks to.
/// </summary>
/// <param name="gameVersion">The version of the tables served; asked at each stamp (the tables are read once, on first use).</param>
public sealed class PacketAnswerHeader(Func<long>? gameVersion = null) : IAnswerHeader
{
    public void SetResult(object answer, int result) => Header(answer).Result = result;

    public void Stamp(object answer, DateTime recTime)
    {
        var header = Header(answer);
        header.RecTime = recTime;
        header.GameVersion = gameVersion?.Invoke() ?? 0;
    }

    private static Packet_Header_Old Header(object answer) =>
        answer as Packet_Header_Old
        ?? throw new ArgumentException($"{answer?.GetType().Name} is not an answer record.", nameof(answer));
}
