namespace CrystalNebula.Engine.App;

/// <summary>Applies the same policy as the real opener and records what it would open; launches nothing.</summary>
public sealed class RecordingLinkOpener(LinkPolicy policy) : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public List<string?> Refused { get; } = new();

    public bool Open(string? address)
    {
        if (!policy.TryAccept(address, out var uri))
        {
            Refused.Add(address);
            return false;
        }
        Opened.Add(uri.AbsoluteUri);
        return true;
    }
}
