using CrystalNebula.Protocol.Codec;

namespace CrystalNebula.Net;

/// <summary>Request settings of the runner. The header value may be a credential: it is never logged or shown.</summary>
public sealed record HttpWorkerOptions
{
    /// <summary>Name of the one request header sent with every POST; none when empty.</summary>
    public string HeaderName { get; init; } = string.Empty;

    public string HeaderValue { get; init; } = string.Empty;

    /// <summary>Time a request may take, answer included, before it completes with F_TIMEOUT.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>Longest answer body accepted; a longer one completes with F_RESPONSE.</summary>
    public int MaxAnswerLength { get; init; } = NetLimits.MaxBodyLength;

    /// <summary>Hides the header value from logs and debugger views.</summary>
    public override string ToString() => $"HttpWorkerOptions {{ HeaderName = {HeaderName}, Timeout = {Timeout} }}";
}
