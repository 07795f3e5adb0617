using System.Text.Json;
using CrystalNebula.Core.Util;
using CrystalNebula.Net;

namespace CrystalNebula.App;

/// <summary>
/// Program settings that must not be literals in the code: the file-codec key texts, the cipher's pad text and
/// initialisation vector, the request header, the server address and the embedded server's port, database file
/// and answer frame. Read from <see cref="FileName"/> beside
/// the program, then each overridable by an environment variable <c>CRYSTALNEBULA_&lt;NAME&gt;</c> (for example
/// <c>CRYSTALNEBULA_SERVER_ADDRESS</c>). The shipped defaults keep the stored formats readable.
/// </summary>
/// <remarks>
/// The key texts only obfuscate the player's files; they ship with the program. Never log or show
/// <see cref="FileKeyText0"/>, <see cref="FileKeyText1"/> or <see cref="RequestHeaderValue"/>;
/// <see cref="ToString"/> leaves them out. A value that is present but unusable keeps its default and its
/// setting's name (never the value) is listed in <see cref="Problems"/>.
/// </remarks>
public sealed class GameSettings
{
    public const string FileName = "crystalnebula.settings.json";
    public const string EnvironmentPrefix = "CRYSTALNEBULA_";
    public const string DefaultServerDatabaseName = "server.db";

    /// <summary>Key text of file codec 0: writes every local file, reads the tables and the version header.</summary>
    public string FileKeyText0 { get; private set; } = "CrystalNebula-LocalFiles-Key0001";

    /// <summary>Key text of file codec 1: the full-table answer and the older save format.</summary>
    public string FileKeyText1 { get; private set; } = "CrystalNebula-ServerPack-Key0002";

    /// <summary>Completes a key text shorter than the key; 32 characters.</summary>
    public string CipherPadText { get; private set; } = "nEbUlA-pAd-0123456789abcdefghijk";

    /// <summary>The fixed 16-byte initialisation vector, as Base64.</summary>
    public string CipherIv { get; private set; } = "Q05lYnVsYS1JVi0wMDAwMQ==";

    public string RequestHeaderName { get; private set; } = "X-CrystalNebula-Client";
    public string RequestHeaderValue { get; private set; } = "desktop";

    /// <summary>Base address of the game server; empty means the embedded loopback server.</summary>
    public string ServerAddress { get; private set; } = string.Empty;

    public int RequestTimeoutSeconds { get; private set; } = 15;

    /// <summary>The terms of service and the privacy policy the consent panel opens.</summary>
    public string TermsAddress { get; private set; } = "https://crystalnebula.example.com/terms";
    public string PrivacyAddress { get; private set; } = "https://crystalnebula.example.com/privacy";

    /// <summary>Hosts the link opener accepts, separated by commas ("*.example.com" takes its sub-domains too).</summary>
    public string LinkHosts { get; private set; } = "*.example.com";

    /// <summary><see cref="LinkHosts"/> as a list.</summary>
    public IReadOnlyList<string> LinkHostList() => LinkHosts.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>Loopback port of the embedded server; 0 takes a free one.</summary>
    public int ServerPort { get; private set; }

    /// <summary>
    /// The embedded server's SQLite file; empty means <see cref="DefaultServerDatabaseName"/> in the game's data
    /// folder, and a relative path is taken inside that folder.
    /// </summary>
    public string ServerDatabase { get; private set; } = string.Empty;

    /// <summary>
    /// Header and compression of the embedded server's answers: None is the lite header, the frame the client
    /// itself sends; the other two are the full header with an LZ4 body.
    /// </summary>
    public PacketCompression ServerAnswerCompression { get; private set; } = PacketCompression.None;

    /// <summary>True sends the embedded server's answer bodies as BSON instead of JSON.</summary>
    public bool ServerAnswerBson { get; private set; }

    /// <summary>Names of settings whose given value was unusable and was ignored.</summary>
    public IReadOnlyList<string> Problems => problems;

    private readonly List<string> problems = [];

    /// <summary>Settings for this run: the file beside the program, then the process environment.</summary>
    public static GameSettings Load() =>
        Load(Path.Combine(AppContext.BaseDirectory, FileName), Environment.GetEnvironmentVariable);

    /// <param name="path">The settings file; a missing file leaves the defaults.</param>
    /// <param name="environment">Looks up an environment variable by name.</param>
    public static GameSettings Load(string? path, Func<string, string?> environment)
    {
        var settings = new GameSettings();
        Dictionary<string, string> values = ReadFile(path, settings.problems);
        foreach (var (name, apply) in settings.Setters())
        {
            string? value = environment(EnvironmentPrefix + ToEnvironmentName(name));
            if (value is null) values.TryGetValue(name, out value);
            if (value is not null && !apply(value)) settings.problems.Add(name);
        }
        return settings;
    }

    /// <summary>The fixed initialisation vector's bytes.</summary>
    public byte[] CipherIvBytes() => Convert.FromBase64String(CipherIv);

    /// <summary>A file codec keyed with key text 0 or 1.</summary>
    public FileCodec CreateFileCodec(int index) =>
        new(index == 0 ? FileKeyText0 : FileKeyText1, CipherIvBytes(), CipherPadText);

    public HttpWorkerOptions ToHttpWorkerOptions() => new()
    {
        HeaderName = RequestHeaderName,
        HeaderValue = RequestHeaderValue,
        Timeout = TimeSpan.FromSeconds(RequestTimeoutSeconds),
    };

    public override string ToString() =>
        $"GameSettings {{ ServerAddress = {ServerAddress}, RequestHeaderName = {RequestHeaderName}, RequestTimeoutSeconds = {RequestTimeoutSeconds}, ServerPort = {ServerPort} }}";

    private (string Name, Func<string, bool> Apply)[] Setters() =>
    [
        (nameof(FileKeyText0), v => Set(v, IsKeyText, x => FileKeyText0 = x)),
        (nameof(FileKeyText1), v => Set(v, IsKeyText, x => FileKeyText1 = x)),
        (nameof(CipherPadText), v => Set(v, x => x.Length == AesCipher256.KeyLength && IsKeyText(x), x => CipherPadText = x)),
        (nameof(CipherIv), v => Set(v, IsIv, x => CipherIv = x)),
        (nameof(RequestHeaderName), v => Set(v, IsHeaderName, x => RequestHeaderName = x)),
        (nameof(RequestHeaderValue), v => Set(v, x => !x.Contains('\r') && !x.Contains('\n'), x => RequestHeaderValue = x)),
        (nameof(ServerAddress), v => Set(v, IsServerAddress, x => ServerAddress = x)),
        (nameof(RequestTimeoutSeconds), v => Set(v, x => int.TryParse(x, out int s) && s is > 0 and <= 600,
            x => RequestTimeoutSeconds = int.Parse(x, System.Globalization.CultureInfo.InvariantCulture))),
        (nameof(TermsAddress), v => Set(v, IsLinkAddress, x => TermsAddress = x)),
        (nameof(PrivacyAddress), v => Set(v, IsLinkAddress, x => PrivacyAddress = x)),
        (nameof(LinkHosts), v => Set(v, x => x.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '*' or ',' or ' '), x => LinkHosts = x)),
        (nameof(ServerPort), v => Set(v, x => int.TryParse(x, out int p) && p is >= 0 and <= 65535,
            x => ServerPort = int.Parse(x, System.Globalization.CultureInfo.InvariantCulture))),
        (nameof(ServerDatabase), v => Set(v, IsFilePath, x => ServerDatabase = x)),
        (nameof(ServerAnswerCompression), v => Set(v, x => Enum.TryParse(x, true, out PacketCompression c) && Enum.IsDefined(c),
            x => ServerAnswerCompression = Enum.Parse<PacketCompression>(x, true))),
        (nameof(ServerAnswerBson), v => Set(v, x => bool.TryParse(x, out _), x => ServerAnswerBson = bool.Parse(x))),
    ];

    /// <summary>The embedded server's database file: <see cref="ServerDatabase"/> resolved against <paramref name="dataFolder"/>.</summary>
    public string ServerDatabasePath(string dataFolder) =>
        Path.GetFullPath(Path.Combine(dataFolder, ServerDatabase.Length == 0 ? DefaultServerDatabaseName : ServerDatabase));

    private static bool Set(string value, Func<string, bool> valid, Action<string> assign)
    {
        if (!valid(value)) return false;
        assign(value);
        return true;
    }

    // ASCII only, so the key's UTF-8 bytes are exactly as many as its characters.
    private static bool IsKeyText(string text) => text.Length > 0 && text.All(c => c is >= ' ' and <= '~');

    private static bool IsIv(string text)
    {
        Span<byte> bytes = stackalloc byte[24];
        return Convert.TryFromBase64String(text, bytes, out int n) && n == 16;
    }

    private static bool IsFilePath(string text) =>
        text.Length == 0 || (text.IndexOfAny(Path.GetInvalidPathChars()) < 0 && !text.Any(char.IsControl)
                             && !text.EndsWith('/') && !text.EndsWith('\\'));

    private static bool IsHeaderName(string text) =>
        text.Length == 0 || text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    private static bool IsLinkAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out Uri? uri) && uri.Scheme == Uri.UriSchemeHttps;

    private static bool IsServerAddress(string text) =>
        text.Length == 0
        || (Uri.TryCreate(text, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps));

    /// <summary>FileKeyText0 → FILE_KEY_TEXT0.</summary>
    internal static string ToEnvironmentName(string name)
    {
        var text = new System.Text.StringBuilder(name.Length + 8);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1])) text.Append('_');
            text.Append(char.ToUpperInvariant(name[i]));
        }
        return text.ToString();
    }

    private static Dictionary<string, string> ReadFile(string? path, List<string> problems)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(path) || !File.Exists(path)) return values;
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object) { problems.Add(FileName); return values; }
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
                values[property.Name] = property.Value.ValueKind == JsonValueKind.String
                    ? property.Value.GetString()!
                    : property.Value.GetRawText();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problems.Add(FileName);
        }
        return values;
    }
}
