using CrystalNebula.State.Kernel;
using CrystalNebula.State.Options;
using CrystalNebula.State.Talk;
using CrystalNebula.State.Texts;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The texts and languages, the local options the language is one of, and the talk lines with the touch counters
// live in their own parts; these forward to them.
public partial class GameDataManager
{
    // Texts.
    internal TextState Texts => parts.Texts;
    internal IReadOnlyDictionary<CountryCode, Data_Language> DicLanguageData => Texts.DicLanguageData;
    internal CubeDictionary<CountryCode, int, Data_Text> CubeTextData => Texts.CubeTextData;
    internal CubeDictionary<CountryCode, int, Data_Text> CubeLabelTextData => Texts.CubeLabelTextData;
    public bool Find_Text(int number, CountryCode country, out string text) => Texts.Find_Text(number, country, out text);
    public string Get_Text(int number, CountryCode country) => Texts.Get_Text(number, country);
    public string Get_LabelText(int number, CountryCode country) => Texts.Get_LabelText(number, country);
    public string Get_Text(int number) => Texts.Get_Text(number);
    public Data_Language? Get_LanguageData(CountryCode country) => Texts.Get_LanguageData(country);
    public void Get_AbilityValueToText(E_AbilityType type, out float factor, out string unit) =>
        Texts.Get_AbilityValueToText(type, out factor, out unit);

    // Local options.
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

    // Talk lines and touch counters.
    internal TalkState Talk => parts.Talk;
    internal IReadOnlyDictionary<int, CubeDictionary<F_CostumeType, E_TalkType, CubeMenuList<F_TalkLevel, int, Data_Talk>>> DicManagerTalkData =>
        Talk.DicManagerTalkData;
    internal IReadOnlyDictionary<int, CubeDictionary<F_CostumeType, E_TalkType, CubeMenuList<F_TalkLevel, int, Data_Talk>>> DicShipGirlTalkData =>
        Talk.DicShipGirlTalkData;
    internal CubeDictionary<F_CostumeType, E_TalkType, CubeMenuList<F_TalkLevel, int, Data_Talk>> CurrentTalkData => Talk.CurrentTalkData;

    /// <summary>Chooses the talk set of a character for a costume; a character without talk keeps the previous set.</summary>
    public void Set_TalkInfo(int target, F_CostumeType costume) => Talk.Set_TalkInfo(target, costume);

    public Data_Talk? Get_TalkRandom(E_TalkType type, F_TalkLevel level) => Talk.Get_TalkRandom(type, level);
    public void Set_HeadTouch() => Talk.Set_HeadTouch();
    public void Set_FaceTouch() => Talk.Set_FaceTouch();
    public void Set_BreastTouch() => Talk.Set_BreastTouch();
    public void Set_BodyTouch() => Talk.Set_BodyTouch();
}
