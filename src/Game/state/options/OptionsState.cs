using CrystalNebula.Engine.Settings;
using CrystalNebula.Net;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Options;

/// <summary>
/// Local options: kept in the player record's options and stored in their own file (save-file format, no codec).
/// The setters never save; only <see cref="Save_LocalOptions"/> writes the file. The language of the texts is one
/// of them, and the local text manager follows it.
/// </summary>
public sealed class OptionsState
{
    private readonly StateContext context;
    private readonly Func<string, string> localFile;
    private readonly Func<StoredSettings?> settings;
    private readonly Func<string> systemLanguage;

    /// <param name="localFile">The path of a file in the local folder.</param>
    /// <param name="settings">The stored settings, if any.</param>
    /// <param name="systemLanguage">The device language as an ISO 639-1 code.</param>
    public OptionsState(StateContext context, Func<string, string> localFile, Func<StoredSettings?> settings, Func<string> systemLanguage)
    {
        this.context = context;
        this.localFile = localFile;
        this.settings = settings;
        this.systemLanguage = systemLanguage;
    }

    private User_Options? Options => context.UserInfo.LocalOptions;

    public bool Load_LocalOptions()
    {
        if (!SaveFileIO.TryReadFileOrBackup(localFile(StateTexts.OptionsFile), localFile(StateTexts.OptionsBackupFile),
                out User_Options? read, null) || read is null)
        {
            CountryCode = SystemCountryCode();
            return false;
        }
        read.IsScreenSaving = false;
        Apply_Read(read);
        CountryCode = (CountryCode)(int)read.CountryCode;
        var stored = settings();
        if (stored is null || !string.IsNullOrEmpty(stored.GetString(StateTexts.OptionsWrittenKey))) return true;
        if (Save_LocalOptions())
        {
            stored.SetString(StateTexts.OptionsWrittenKey, StateTexts.OptionsWrittenValue);
            stored.Save();
        }
        return true;
    }

    /// <summary>Options read from a file take the place of the ones in the player record.</summary>
    internal void Apply_Read(User_Options read) => context.UserInfo.LocalOptions = read;

    public bool Save_LocalOptions()
    {
        User_Options? options = Options;
        if (options is null) return false;
        string path = localFile(StateTexts.OptionsFile);
        SaveFileIO.EnsureFolderOf(path);
        return SaveFileIO.WriteFileWithBackup(path, localFile(StateTexts.OptionsBackupFile), options,
            StateTexts.OptionsUserText, SaveFileIO.DefaultCallerCode, null);
    }

    public float Volume_BGM
    {
        get => Options?.BGM_Volume ?? 0f;
        set
        {
            if (Options is { } o) o.BGM_Volume = Clamp01(value);
        }
    }

    public float Volume_SE
    {
        get => Options?.SE_Volume ?? 0f;
        set
        {
            if (Options is { } o) o.SE_Volume = Clamp01(value);
        }
    }

    public bool Mute_BGM
    {
        get => Options?.IsBGM_Mute ?? false;
        set
        {
            if (Options is { } o) o.IsBGM_Mute = value;
        }
    }

    public bool Mute_SE
    {
        get => Options?.IsSE_Mute ?? false;
        set
        {
            if (Options is { } o) o.IsSE_Mute = value;
        }
    }

    public bool Vibrate()
    {
        if (Options is not { } o) return false;
        o.IsVibrate = !o.IsVibrate;
        return o.IsVibrate;
    }

    public bool ScreenSaving()
    {
        if (Options is not { } o) return false;
        o.IsScreenSaving = !o.IsScreenSaving;
        return o.IsScreenSaving;
    }

    /// <summary>The language of the texts; the local text manager follows it.</summary>
    public CountryCode CountryCode
    {
        get
        {
            CountryCode code = Options is { } o ? (CountryCode)(int)o.CountryCode : SystemCountryCode();
            if (TextManager is { } manager && manager.CountryCode != code) manager.CountryCode = code;
            return code;
        }
        set
        {
            if (Options is { } o && (CountryCode)(int)o.CountryCode != value) o.CountryCode = (E_CountryCode)(int)value;
            if (TextManager is { } manager && manager.CountryCode != value) manager.CountryCode = value;
        }
    }

    /// <summary>The local text manager, once the start-up has made it.</summary>
    public ILocalTextManager? TextManager { get; set; }

    /// <summary>The country of the device language: Chinese 156, Japanese 392, Korean 410, any other 0.</summary>
    public CountryCode SystemCountryCode() => systemLanguage() switch
    {
        "zh" => CountryCode.CHN,
        "ja" => CountryCode.JPN,
        "ko" => CountryCode.KOR,
        _ => CountryCode.International,
    };

    // NaN is not a volume: it becomes 0 like any value below the range.
    private static float Clamp01(float value) => value > 1f ? 1f : value >= 0f ? value : 0f;
}
