using System.Globalization;
using CrystalNebula.Engine.Logging;

namespace CrystalNebula.Engine.Settings;

/// <summary>
/// Small values kept between runs: strings, ints and floats by key (a key holds one kind; setting it as
/// another kind replaces it). Changes stay in memory until <see cref="Save"/>, which hosts call at the end
/// of any frame that changed something and at quit. See <see cref="SettingsFile"/> for how the file is kept safe.
/// </summary>
public sealed class StoredSettings
{
    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);
    private readonly SettingsFile _file;
    private readonly ILog _log;

    public StoredSettings(string filePath, ILog log)
    {
        _file = new SettingsFile(filePath, log);
        _log = log;
        _file.Load(_values);
    }

    public string FilePath => _file.Path;

    /// <summary>Changed since the last successful save.</summary>
    public bool IsDirty { get; private set; }

    public bool HasKey(string key) => key is not null && _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        key is not null && _values.TryGetValue(key, out var v) && v.Kind == SettingKind.String ? v.Text! : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        key is not null && _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        key is not null && _values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.Float : defaultValue;

    public void SetString(string key, string value)
    {
        if (key is null) return;
        Put(key, new SettingValue(SettingKind.String, value ?? "", 0, 0f));
    }

    public void SetInt(string key, int value)
    {
        if (key is null) return;
        Put(key, new SettingValue(SettingKind.Int, null, value, 0f));
    }

    /// <summary>Stores a finite float; NaN and infinities cannot be written to the file and are refused.</summary>
    public bool SetFloat(string key, float value)
    {
        if (key is null) return false;
        if (!float.IsFinite(value))
        {
            _log.Warning("setting '" + key + "' refused a non-finite value " + value.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        Put(key, new SettingValue(SettingKind.Float, null, 0, value));
        return true;
    }

    public void DeleteKey(string key)
    {
        if (key is not null && _values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the file when something changed; answers false (and stays dirty) when the write failed.</summary>
    public bool Save()
    {
        if (!IsDirty) return true;
        if (!_file.Write(_values)) return false;
        IsDirty = false;
        return true;
    }

    private void Put(string key, SettingValue value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        IsDirty = true;
    }
}
