using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using CrystalNebula.Protocol.Codec;

namespace CrystalNebula.ContentPack;

/// <summary>
/// Binds authored JSON rows to the wire records with the game's own JSON settings, but strictly: a key the
/// record does not have, a key given twice, a value of the wrong kind or a row that is not an object is an
/// error naming file, row and key. Errors are collected so one run reports every bad row.
/// </summary>
internal sealed class ContentRowBinder
{
    private static readonly JsonSerializerOptions Strict = CreateStrict();

    private readonly List<ContentException> errors = [];

    public IReadOnlyList<ContentException> Errors => errors;

    public void Add(ContentException error) => errors.Add(error);

    /// <summary>The rows that bound; each bad row is left out and reported.</summary>
    public List<object> BindRows<TRow>(string file, ReadOnlySpan<byte> json) where TRow : class
    {
        var rows = new List<object>();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions { AllowTrailingCommas = false });
        }
        catch (JsonException e)
        {
            errors.Add(new ContentException(file, null, null, "not valid JSON: " + e.Message));
            return rows;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                errors.Add(new ContentException(file, null, null, "the file must hold a JSON array of rows"));
                return rows;
            }
            JsonTypeInfo info = Strict.GetTypeInfo(typeof(TRow));
            int number = 0;
            foreach (JsonElement element in document.RootElement.EnumerateArray())
            {
                number++;
                TRow? row = BindRow<TRow>(file, number, element, info);
                if (row is not null) rows.Add(row);
            }
        }
        return rows;
    }

    private TRow? BindRow<TRow>(string file, int number, JsonElement element, JsonTypeInfo info) where TRow : class
    {
        string row = RowLabel(number, element);
        if (element.ValueKind != JsonValueKind.Object)
        {
            errors.Add(new ContentException(file, row, null, "a row must be a JSON object"));
            return null;
        }
        bool keysValid = true;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonProperty property in element.EnumerateObject())
        {
            if (!seen.Add(property.Name))
            {
                errors.Add(new ContentException(file, row, property.Name, "the key is given twice"));
                keysValid = false;
            }
            else if (!HasMember(info, property.Name))
            {
                errors.Add(new ContentException(file, row, property.Name, $"{typeof(TRow).Name} has no such field"));
                keysValid = false;
            }
        }
        if (!keysValid) return null;
        try
        {
            return element.Deserialize<TRow>(Strict);
        }
        catch (JsonException e)
        {
            errors.Add(new ContentException(file, row, KeyOf(e.Path), FirstSentence(e.Message)));
            return null;
        }
        catch (InvalidOperationException e)
        {
            errors.Add(new ContentException(file, row, KeyOf(null), FirstSentence(e.Message)));
            return null;
        }
    }

    private static bool HasMember(JsonTypeInfo info, string name)
    {
        for (int i = 0; i < info.Properties.Count; i++)
            if (string.Equals(info.Properties[i].Name, name, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>"row 3 (IDX 1003)": the 1-based place in the file, with the row's number when it has one.</summary>
    internal static string RowLabel(int number, JsonElement element)
    {
        string label = "row " + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (element.ValueKind == JsonValueKind.Object && element.TryGetProperty("IDX", out JsonElement idx)
            && idx.ValueKind == JsonValueKind.Number)
            label += " (IDX " + idx.GetRawText() + ")";
        return label;
    }

    /// <summary>The key of a path such as <c>$.ListRequisite[0].Key_Req</c> or <c>$.IDX</c>.</summary>
    private static string? KeyOf(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$") return null;
        return path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path;
    }

    private static string FirstSentence(string message)
    {
        int end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message : message[..(end + 1)];
    }

    private static JsonSerializerOptions CreateStrict()
    {
        JsonSerializerOptions options = JsonCodec.CreateSerializer();
        options.UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow;
        options.AllowDuplicateProperties = false;
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
