using CrystalNebula.Text;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>The effect clips started on the game's effect channel since a mark, in the order they started.</summary>
public sealed class SoundMark
{
    private DateTime mark = DateTime.MinValue;

    public void Set() => mark = DateTime.UtcNow.AddMilliseconds(-1);

    public List<string> Since()
    {
        var started = new List<string>();
        if (SoundManager.GetChannel(SoundNames.ChannelSE) is not { } channel) return started;
        foreach (var record in channel.Records)
            if (record is { Source.Clip: { } clip } && record.StartedAt >= mark) started.Add(clip.Name);
        return started;
    }
}
