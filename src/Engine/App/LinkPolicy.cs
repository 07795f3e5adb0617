namespace CrystalNebula.Engine.App;

/// <summary>
/// Which outside addresses may be opened: absolute http or https, no user name or password, and a host on
/// the allow list. An entry "example.com" allows that host only; "*.example.com" also its sub-domains.
/// </summary>
public sealed class LinkPolicy
{
    private readonly List<string> _hosts = new();
    private readonly List<string> _suffixes = new();

    public LinkPolicy(IEnumerable<string> allowedHosts)
    {
        foreach (var entry in allowedHosts)
        {
            var e = entry?.Trim().ToLowerInvariant();
            if (string.IsNullOrEmpty(e)) continue;
            if (e.StartsWith("*.", StringComparison.Ordinal))
            {
                _suffixes.Add(e[1..]);
                _hosts.Add(e[2..]);
            }
            else
            {
                _hosts.Add(e);
            }
        }
    }

    /// <summary>Answers the parsed address when it may be opened.</summary>
    public bool TryAccept(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || address.Length > 2048) return false;
        for (int i = 0; i < address.Length; i++)
        {
            if (char.IsControl(address[i]) || char.IsWhiteSpace(address[i])) return false;
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (parsed.UserInfo.Length > 0 || parsed.Host.Length == 0) return false;
        var host = parsed.IdnHost.ToLowerInvariant();
        if (!IsAllowedHost(host)) return false;
        uri = parsed;
        return true;
    }

    private bool IsAllowedHost(string host)
    {
        for (int i = 0; i < _hosts.Count; i++)
        {
            if (host == _hosts[i]) return true;
        }
        for (int i = 0; i < _suffixes.Count; i++)
        {
            if (host.EndsWith(_suffixes[i], StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
