using CrystalNebula.Net;
using CrystalNebula.Protocol.Cipher;
using CrystalNebula.Protocol.Settings;

namespace CrystalNebula.Net;

/// <summary>
/// Program settings that must not be literals in the code: what the game shares with its server
/// (<see cref="Protocol"/>: the file-codec key texts, the cipher's pad text and initialisation vector, the request
/// header, the server address), the request time-out, the addresses the game opens, and the embedded server's
/// port, database file and answer frame (<see cref="Server"/>). Read from
/// <see cref="FileName"/> beside the program, then each overridable by an environment variable
/// <c>CRYSTALNEBULA_&lt;NAME&gt;</c> (see <see cref="SettingsSource"/>). The shipped defaults keep the stored formats readable.
/// </summary>
/// <remarks>
/// Never log or show <see cref="FileKeyText0"/>, <see cref="FileKeyText1"/> or <see cref="RequestHeaderValue"/>;
/// <see cref="ToString"/> leaves them out. A value that is present but unusable keeps its default and its
/// setting's name (never the value) is listed in <see cref="Problems"/>.
/// </remarks>
public sealed class GameSettings
{
    public const string FileName = SettingsSource.FileName;
    public const string EnvironmentPrefix = SettingsSource.EnvironmentPrefix;

    private readonly SettingsSource source;

    // The order in which the settings are read is the order in which problems are listed.
    private GameSettings(SettingsSource source)
    {
        this.source = source;
        Protocol = ProtocolSettings.Read(source);
        source.Apply(Setters());
        Server = ServerSettings.Read(source, Protocol);
    }

    /// <summary>The settings the game's server reads too.</summary>
    public ProtocolSettings Protocol { get; }

    /// <summary>The embedded server's own settings; they share <see cref="Protocol"/>.</summary>
    public ServerSettings Server { get; }

    /// <summary>Key text of file codec 0: writes every local file, reads the tables and the version header.</summary>
    public string FileKeyText0 => Protocol.FileKeyText0;

    /// <summary>Key text of file codec 1: the full-table answer and the older save format.</summary>
    public string FileKeyText1 => Protocol.FileKeyText1;

    /// <summary>Completes a key text shorter than the key; 32 characters.</summary>
    public string CipherPadText => Protocol.CipherPadText;

    /// <summary>The fixed 16-byte initialisation vector, as Base64.</summary>
    public string CipherIv => Protocol.CipherIv;

    public string RequestHeaderName => Protocol.RequestHeaderName;
    public string RequestHeaderValue => Protocol.RequestHeaderValue;

    /// <summary>Base address of the game server; empty means the embedded loopback server.</summary>
    public string ServerAddress => Protocol.ServerAddress;

    public int RequestTimeoutSeconds { get; private set; } = 15;

    /// <summary>The terms of service and the privacy policy the consent panel opens.</summary>
    public string TermsAddress { get; private set; } = "https://crystalnebula.example.com/terms";
    public string PrivacyAddress { get; private set; } = "https://crystalnebula.example.com/privacy";

    /// <summary>Hosts the link opener accepts, separated by commas ("*.example.com" takes its sub-domains too).</summary>
    public string LinkHosts { get; private set; } = "*.example.com";

    /// <summary><see cref="LinkHosts"/> as a list.</summary>
    public IReadOnlyList<string> LinkHostList() => LinkHosts.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>Names of settings whose given value was unusable and was ignored.</summary>
    public IReadOnlyList<string> Problems => source.Problems;

    /// <summary>Settings for this run: the file beside the program, then the process environment.</summary>
    public static GameSettings Load() => new(SettingsSource.Load());

    /// <param name="path">The settings file; a missing file leaves the defaults.</param>
    /// <param name="environment">Looks up an environment variable by name.</param>
    public static GameSettings Load(string? path, Func<string, string?> environment) =>
        new(SettingsSource.Load(path, environment));

    /// <summary>The fixed initialisation vector's bytes.</summary>
    public byte[] CipherIvBytes() => Protocol.CipherIvBytes();

    /// <summary>A file codec keyed with key text 0 or 1.</summary>
    public FileCodec CreateFileCodec(int index) => Protocol.CreateFileCodec(index);

    public HttpWorkerOptions ToHttpWorkerOptions() => new()
    {
        HeaderName = RequestHeaderName,
        HeaderValue = RequestHeaderValue,
        Timeout = TimeSpan.FromSeconds(RequestTimeoutSeconds),
    };

    public override string ToString() =>
        $"GameSettings {{ ServerAddress = {ServerAddress}, RequestHeaderName = {RequestHeaderName}, RequestTimeoutSeconds = {RequestTimeoutSeconds}, ServerPort = {Server.ServerPort} }}";

    private Setting[] Setters() =>
    [
        Setting.Checked(nameof(RequestTimeoutSeconds), x => int.TryParse(x, out int s) && s is > 0 and <= 600,
            x => RequestTimeoutSeconds = int.Parse(x, System.Globalization.CultureInfo.InvariantCulture)),
        Setting.Checked(nameof(TermsAddress), IsLinkAddress, x => TermsAddress = x),
        Setting.Checked(nameof(PrivacyAddress), IsLinkAddress, x => PrivacyAddress = x),
        Setting.Checked(nameof(LinkHosts), x => x.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '*' or ',' or ' '), x => LinkHosts = x),
    ];

    private static bool IsLinkAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out Uri? uri) && uri.Scheme == Uri.UriSchemeHttps;
}
