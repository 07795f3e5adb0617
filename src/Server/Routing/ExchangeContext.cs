namespace CrystalNebula.Server.Routing;

/// <summary>What a handler knows of the request besides its record.</summary>
public sealed class ExchangeContext(string path, DateTime now, IReadOnlyDictionary<string, string?> routeValues)
{
    /// <summary>The request path as registered.</summary>
    public string Path { get; } = path;

    /// <summary>The server's time in the game zone when the request arrived.</summary>
    public DateTime Now { get; } = now;

    /// <summary>Values taken from the path, e.g. the platform number of the full-table request.</summary>
    public IReadOnlyDictionary<string, string?> RouteValues { get; } = routeValues;
}
