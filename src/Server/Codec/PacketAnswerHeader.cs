using CrystalNebula.Server.Routing;
using Space_Data;

namespace CrystalNebula.Server.Codec;

/// <summary>Writes <c>Result</c> and <c>RecTime</c> of any answer record; every one derives from <see cref="Packet_Header_Old"/>.</summary>
public sealed class PacketAnswerHeader : IAnswerHeader
{
    public void SetResult(object answer, int result) => Header(answer).Result = result;

    public void SetRecTime(object answer, DateTime recTime) => Header(answer).RecTime = recTime;

    private static Packet_Header_Old Header(object answer) =>
        answer as Packet_Header_Old
        ?? throw new ArgumentException($"{answer?.GetType().Name} is not an answer record.", nameof(answer));
}
