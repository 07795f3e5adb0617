using CrystalNebula.State.Options;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The local options live in their own part; these forward to it.
public partial class GameDataManager
{
    internal OptionsState Options => parts.Options;

    /// <summary>The full path of a file in the local folder.</summary>
    internal string LocalFile(string name) => Path.Join(ServicesOrDefault.LocalFolder, name);

    public bool Load_LocalOptions() => Options.Load_LocalOptions();

    public bool Save_LocalOptions() => Options.Save_LocalOptions();

    public float Volume_BGM
    {
        get => Options.Volume_BGM;
        set => Options.Volume_BGM = value;
    }

    public float Volume_SE
    {
        get => Options.Volume_SE;
        set => Options.Volume_SE = value;
    }

    public bool Mute_BGM
    {
        get => Options.Mute_BGM;
        set => Options.Mute_BGM = value;
    }

    public bool Mute_SE
    {
        get => Options.Mute_SE;
        set => Options.Mute_SE = value;
    }

    public bool Vibrate() => Options.Vibrate();

    public bool ScreenSaving() => Options.ScreenSaving();

    /// <summary>The language of the texts; the local text manager follows it.</summary>
    public CountryCode CountryCode
    {
        get => Options.CountryCode;
        set => Options.CountryCode = value;
    }

    /// <summary>The local text manager, once the start-up has made it.</summary>
    public ILocalTextManager? TextManager
    {
        get => Options.TextManager;
        set => Options.TextManager = value;
    }

    /// <summary>The country of the device language: Chinese 156, Japanese 392, Korean 410, any other 0.</summary>
    public CountryCode SystemCountryCode() => Options.SystemCountryCode();
}
