using System.Globalization;

namespace CrystalNebula.Engine.App;

/// <summary>The device's language as a lower-case ISO 639-1 code ("ko", "en"), or "" when unknown.</summary>
public static class SystemLanguage
{
    /// <summary>The POSIX locale variables win (in their order of precedence), then the process culture.</summary>
    public static string Detect()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var code = FromLocaleName(Environment.GetEnvironmentVariable(name));
            if (code.Length > 0) return code;
        }
        var culture = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        return culture is "iv" or "" ? "" : culture.ToLowerInvariant();
    }

    /// <summary>"ko_KR.UTF-8" → "ko", "en-US" → "en", "C" or "POSIX" or junk → "".</summary>
    public static string FromLocaleName(string? locale)
    {
        if (string.IsNullOrEmpty(locale)) return "";
        int end = 0;
        while (end < locale.Length && char.IsAsciiLetter(locale[end])) end++;
        if (end != 2 && end != 3) return "";
        if (end < locale.Length && locale[end] is not ('_' or '-' or '.' or '@')) return "";
        var code = locale[..end].ToLowerInvariant();
        return code is "c" or "posix" ? "" : code;
    }
}
