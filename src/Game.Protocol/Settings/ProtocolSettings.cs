using CrystalNebula.Protocol.Cipher;

namespace CrystalNebula.Protocol.Settings;

/// <summary>
/// The settings the game and its server must agree on: the file-codec key texts (the full-table answer and the
/// packaged tables pass through the codecs), the cipher's pad text and initialisation vector, the request header
/// every request carries, and the server address (the client's base address; the embedded server starts only
/// without one). A new instance holds the shipped defaults, which keep the stored formats readable.
/// </summary>
/// <remarks>
/// The key texts only obfuscate the player's files; they ship with the program. Never log or show
/// <see cref="FileKeyText0"/>, <see cref="FileKeyText1"/> or <see cref="RequestHeaderValue"/>.
/// </remarks>
public sealed class ProtocolSettings
{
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

    /// <summary>The shipped defaults with the values <paramref name="source"/> gives.</summary>
    public static ProtocolSettings Read(SettingsSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var settings = new ProtocolSettings();
        source.Apply(settings.Setters());
        return settings;
    }

    /// <summary>The fixed initialisation vector's bytes.</summary>
    public byte[] CipherIvBytes() => Convert.FromBase64String(CipherIv);

    /// <summary>A file codec keyed with key text 0 or 1.</summary>
    public FileCodec CreateFileCodec(int index) =>
        new(index == 0 ? FileKeyText0 : FileKeyText1, CipherIvBytes(), CipherPadText);

    private Setting[] Setters() =>
    [
        Setting.Checked(nameof(FileKeyText0), IsKeyText, x => FileKeyText0 = x),
        Setting.Checked(nameof(FileKeyText1), IsKeyText, x => FileKeyText1 = x),
        Setting.Checked(nameof(CipherPadText), x => x.Length == AesCipher256.KeyLength && IsKeyText(x), x => CipherPadText = x),
        Setting.Checked(nameof(CipherIv), IsIv, x => CipherIv = x),
        Setting.Checked(nameof(RequestHeaderName), IsHeaderName, x => RequestHeaderName = x),
        Setting.Checked(nameof(RequestHeaderValue), x => !x.Contains('\r') && !x.Contains('\n'), x => RequestHeaderValue = x),
        Setting.Checked(nameof(ServerAddress), IsServerAddress, x => ServerAddress = x),
    ];

    // ASCII only, so the key's UTF-8 bytes are exactly as many as its characters.
    private static bool IsKeyText(string text) => text.Length > 0 && text.All(c => c is >= ' ' and <= '~');

    private static bool IsIv(string text)
    {
        Span<byte> bytes = stackalloc byte[24];
        return Convert.TryFromBase64String(text, bytes, out int n) && n == 16;
    }

    private static bool IsHeaderName(string text) =>
        text.Length == 0 || text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    private static bool IsServerAddress(string text) =>
        text.Length == 0
        || (Uri.TryCreate(text, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps));
}
