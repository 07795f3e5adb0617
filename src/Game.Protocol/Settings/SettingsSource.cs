using System.Text.Json;

namespace CrystalNebula.Protocol.Settings;

/// <summary>
/// The program's settings as given: <see cref="FileName"/> beside the program, then each overridable by an
/// environment variable <c>CRYSTALNEBULA_&lt;NAME&gt;</c> (for example <c>CRYSTALNEBULA_SERVER_ADDRESS</c>). The
/// game and its server each apply the settings they know; a value that is present but unusable keeps its default
/// and its setting's name (never the value) is listed in <see cref="Problems"/>.
/// </summary>
public sealed class SettingsSource
{
    public const string FileName = "crystalnebula.settings.json";
    public const string EnvironmentPrefix = "CRYSTALNEBULA_";

    private readonly Dictionary<string, string> values;
    private readonly Func<string, string?> environment;
    private readonly List<string> problems;

    private SettingsSource(Dictionary<string, string> values, Func<string, string?> environment, List<string> problems)
    {
        this.values = values;
        this.environment = environment;
        this.problems = problems;
    }

    /// <summary>Names of settings whose given value was unusable and was ignored; the file's name when it was unreadable.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>Settings for this run: the file beside the program, then the process environment.</summary>
    public static SettingsSource Load() =>
        Load(Path.Combine(AppContext.BaseDirectory, FileName), Environment.GetEnvironmentVariable);

    /// <param name="path">The settings file; a missing file leaves the defaults.</param>
    /// <param name="environment">Looks up an environment variable by name.</param>
    public static SettingsSource Load(string? path, Func<string, string?> environment)
    {
        var problems = new List<string>();
        return new SettingsSource(ReadFile(path, problems), environment, problems);
    }

    /// <summary>Gives each setting its value, the variable's before the file's; lists those that refuse it.</summary>
    public void Apply(IEnumerable<Setting> settings)
    {
        foreach (var (name, apply) in settings)
        {
            string? value = environment(EnvironmentPrefix + ToEnvironmentName(name));
            if (value is null) values.TryGetValue(name, out value);
            if (value is not null && !apply(value)) problems.Add(name);
        }
    }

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
