/*
 * Moves a dictionary of typed settings to and from a JSON file with one section per kind. Load
 * tries the main file and then the backup through TryRead, which hands each section to
 * ReadSection. Write serializes the whole dictionary, flushes it to the temporary file, refreshes
 * the backup and renames. Both share _mainIsGood, so Load has to run first if the first write is
 * to back up an existing file.
 */
using System.Text.Json;
using CrystalNebula.Engine.Logging;

namespace CrystalNebula.Engine.Settings;

/// <summary>
/// The settings file: JSON <c>{"strings":{..},"ints":{..},"floats":{..}}</c>. A write goes to a temporary
/// file that is flushed to disk and then renamed over the old one (an atomic step), after the old file was
/// copied to <c>.bak</c>; so a write torn by a crash leaves the old file whole. Reading falls back to the
/// backup when the main file is unreadable, and a file that failed to read is never copied over the backup.
/// </summary>
internal sealed class SettingsFile(string path, ILog log)
{
    /// <summary>
    /// True once this instance has read or written the main file successfully. While it is false,
    /// Write skips the backup copy, so an unreadable main file can't replace the backup that Load
    /// fell back to.
    /// </summary>
    private bool _mainIsGood;

    public string Path { get; } = path;

    private string BackupPath => Path + ".bak";

    private string TempPath => Path + ".tmp";

    /// <summary>
    /// If neither file can be read, the dictionary ends up empty. A missing main file logs no
    /// warning, but the backup is still tried.
    /// </summary>
    public void Load(Dictionary<string, SettingValue> into)
    {
        if (TryRead(Path, into))
        {
            _mainIsGood = true;
            return;
        }
        into.Clear();
        if (File.Exists(Path)) log.Warning("settings file unreadable, trying its backup: " + Path);
        if (!TryRead(BackupPath, into)) into.Clear();
    }

    /// <summary>
    /// Answers false after logging when an I/O or access error stops the save; other exceptions
    /// reach the caller.
    /// </summary>
    public bool Write(Dictionary<string, SettingValue> values)
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var bytes = Serialize(values);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (_mainIsGood && File.Exists(Path)) File.Copy(Path, BackupPath, overwrite: true);
            // Comes after the backup copy, because the rename replaces the old content that the
            // backup needs.
            File.Move(TempPath, Path, overwrite: true);
            _mainIsGood = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("could not write settings " + Path, e);
            return false;
        }
    }

    private static byte[] Serialize(Dictionary<string, SettingValue> values)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its buffered JSON into the stream, so this block must end
        // before ToArray.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            WriteSection(w, "strings", values, SettingKind.String);
            WriteSection(w, "ints", values, SettingKind.Int);
            WriteSection(w, "floats", values, SettingKind.Float);
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void WriteSection(Utf8JsonWriter w, string name, Dictionary<string, SettingValue> values, SettingKind kind)
    {
        w.WriteStartObject(name);
        foreach (var (key, v) in values)
        {
            if (v.Kind != kind) continue;
            switch (kind)
            {
                case SettingKind.String: w.WriteString(key, v.Text); break;
                case SettingKind.Int: w.WriteNumber(key, v.Int); break;
                default: w.WriteNumber(key, v.Float); break;
            }
        }
        w.WriteEndObject();
    }

    private bool TryRead(string file, Dictionary<string, SettingValue> into)
    {
        if (!File.Exists(file)) return false;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            var root = doc.RootElement;
            // The sections share one dictionary, so a key with usable entries in several keeps the
            // last one read: floats over ints over strings.
            ReadSection(root, "strings", into, SettingKind.String);
            ReadSection(root, "ints", into, SettingKind.Int);
            ReadSection(root, "floats", into, SettingKind.Float);
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException or InvalidOperationException)
        {
            log.Warning("settings file " + file + " could not be read: " + e.Message);
            into.Clear();
            return false;
        }
    }

    private static void ReadSection(JsonElement root, string name, Dictionary<string, SettingValue> into, SettingKind kind)
    {
        // A section that is missing or not an object is skipped without failing the whole file.
        if (!root.TryGetProperty(name, out var section) || section.ValueKind != JsonValueKind.Object) return;
        foreach (var p in section.EnumerateObject())
        {
            // Entries that don't fit their section are dropped one by one: under ints, 3.5 and
            // 3000000000 both fail TryGetInt32.
            switch (kind)
            {
                case SettingKind.String when p.Value.ValueKind == JsonValueKind.String:
                    into[p.Name] = new SettingValue(kind, p.Value.GetString(), 0, 0f);
                    break;
                case SettingKind.Int when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int i):
                    into[p.Name] = new SettingValue(kind, null, i, 0f);
                    break;
                case SettingKind.Float when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetSingle(out float f) && float.IsFinite(f):
                    into[p.Name] = new SettingValue(kind, null, 0, f);
                    break;
            }
        }
    }
}
