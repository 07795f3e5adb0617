using CrystalNebula.Text;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>
/// The effect sounds started after <see cref="Set"/>. The effect channel gets a clock that moves one tick at each
/// reading, so every start has a time of its own and no start before the mark can share its time, however fast the
/// machine runs.
/// </summary>
public sealed class SoundMark
{
    private DateTime mark = DateTime.MinValue;

    public void Set()
    {
        if (SoundManager.GetChannel(SoundNames.ChannelSE) is not { } channel) return;
        if (channel.Clock is not TickingClock) channel.Clock = new TickingClock();
        mark = channel.Clock.GetUtcNow().UtcDateTime;
    }

    public List<string> Since()
    {
        var started = new List<string>();
        if (SoundManager.GetChannel(SoundNames.ChannelSE) is not { } channel) return started;
        foreach (var record in channel.Records)
            if (record is { Source.Clip: { } clip } && record.StartedAt > mark) started.Add(clip.Name);
        return started;
    }

    /// <summary>Moves one tick forward at every reading, from the machine's time when made.</summary>
    private sealed class TickingClock : TimeProvider
    {
        private DateTimeOffset now = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => now = now.AddTicks(1);
    }
}
