using System.Text.RegularExpressions;

namespace CrystalNebula.Server.Storage;

/// <summary>
/// Masks credentials inside free text (a log message, a stack trace): the value of any key=value or
/// "key":"value" pair whose key names a token, the session value or a password, and bearer tokens.
/// </summary>
public static partial class TokenScrubber
{
    public const string Mask = "***";

    public static string? Scrub(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text;
        text = KeyedValue().Replace(text, "${key}" + Mask);
        return Bearer().Replace(text, "Bearer " + Mask);
    }

    [GeneratedRegex("""(?<key>"?\b\w*(?:token|loginvalue|password|secret)\w*"?\s*[:=]\s*"?)[^"\s,;&}\]]+""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex KeyedValue();

    [GeneratedRegex(@"\bBearer\s+[A-Za-z0-9._~+/=-]+", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Bearer();
}
