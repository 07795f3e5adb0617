using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Option;

/// <summary>
/// The options window (window <c>PopOption</c>): the version, two volume dials with their mute buttons, the screen
/// saver and vibration toggles, the current language, and the ways elsewhere (review and social pages, the
/// platform's boards, coupons, help, the language window, the story list). Every option is changed at once in the
/// player's options through the state manager; hiding the window saves the player's data and the options when a
/// change was made. Set-up: <see cref="OnInitForm"/> once; each showing redraws the toggles, the language and the links.
/// </summary>
public sealed partial class OptionPopup : UIPage, IOptionPopup
{
    /// <summary>The part of a full turn a dial covers: 347 of 360 degrees.</summary>
    public const float GaugeRate = MaxDialAngle / 360f;

    /// <summary>The dial's largest angle; beyond it (up to a full turn) a touch changes nothing.</summary>
    public const float MaxDialAngle = 347f;

    /// <summary>The dial's zero direction, straight down (y up).</summary>
    public static readonly Vector2 DialBaseDirection = new(0f, -1f);

    public required Label Label_Version { get; init; }
    public Label? Label_ID { get; init; }
    public required UIEventTriggerHelper Btn_Close { get; init; }
    public required Image Img_BGM_Guage { get; init; }
    public required SceneObject Img_BGM_Mute { get; init; }
    public required UIEventTriggerHelper Btn_BGM { get; init; }
    public required UIEventTriggerHelper Btn_BGM_Mute { get; init; }
    public required Image Img_SE_Guage { get; init; }
    public required SceneObject Img_SE_Mute { get; init; }
    public required UIEventTriggerHelper Btn_SE { get; init; }
    public required UIEventTriggerHelper Btn_SE_Mute { get; init; }
    public required UIEventTriggerHelper Btn_Review { get; init; }
    public required UIEventTriggerHelper Btn_Twitter { get; init; }
    public required UIEventTriggerHelper Btn_Facebook { get; init; }
    public required UIEventTriggerHelper Btn_Cafe { get; init; }
    public required UIEventTriggerHelper Btn_Leaderboard { get; init; }
    public required UIEventTriggerHelper Btn_Achievement { get; init; }
    public required Image Img_Review { get; init; }
    public required Image Img_Twitter { get; init; }
    public required Image Img_Facebook { get; init; }
    public required Image Img_Cafe { get; init; }
    public UIEventTriggerHelper? Btn_Coupon { get; init; }
    public required UIEventTriggerHelper Btn_ScreenSaver { get; init; }
    public required UIEventTriggerHelper Btn_Vibrate { get; init; }
    public required UIEventTriggerHelper Btn_Info { get; init; }
    public required UIEventTriggerHelper Btn_Language { get; init; }
    public required SceneObject IMG_UnActiveScreenSaver { get; init; }
    public required SceneObject IMG_UnActiveVibrate { get; init; }
    public Image? Img_LangIcon { get; init; }
    public UILabelText? Label_Language { get; init; }
    public required UIEventTriggerHelper Btn_Scenario { get; init; }
    public required SceneObject Obj_ScenarioEffect { get; init; }

    private IMainMenuBar? MenuBarCache;
    private User_Info? UserInfoCache;

    /// <summary>An option was changed since the last save.</summary>
    public bool IsOptionChanged { get; private set; }

    /// <summary>The driver the boards sign in through; tests give a stand-in.</summary>
    internal ISessionDriver Session
    {
        get => session;
        set => session = value ?? GameMainSession.Shared;
    }

    private ISessionDriver session = GameMainSession.Shared;

    /// <summary>Refreshes the language line, the link buttons and the hidden ID line; the language window calls it after a choice.</summary>
    public void Set_UpdateInfo()
    {
        ShowLanguage();
        ShowLinks();
        Label_ID?.SceneObject.SetActive(false);
    }

    /// <summary>Shows the story button's effect; for the layout's own use.</summary>
    public void Set_OnScenarioBtnEffect() => Obj_ScenarioEffect.SetActive(true);

    protected override void OnInitForm()
    {
        UserInfoCache = GameDataManager.UserData.UserInfo;
        Label_Version.Text = OptionTexts.VersionPrefix + (GameDataManager.Instance?.Services?.AppVersion ?? string.Empty);
        OnEnableEvent = _ => OnShown();
        OnDisableEvent = _ => OnHidden();
        OnResetEvent = _ => Obj_ScenarioEffect.SetActive(false);
        var options = UserInfoCache.LocalOptions;
        Img_BGM_Mute.SetActive(options?.IsBGM_Mute ?? false);
        Img_SE_Mute.SetActive(options?.IsSE_Mute ?? false);
        Img_BGM_Guage.FillAmount = (options?.BGM_Volume ?? 0f) * GaugeRate;
        Img_SE_Guage.FillAmount = (options?.SE_Volume ?? 0f) * GaugeRate;
        BindControls();
    }

    private void OnShown()
    {
        EffectSound.Play(SoundNames.Popup);
        var options = UserInfoCache?.LocalOptions;
        IMG_UnActiveScreenSaver.SetActive(!(options?.IsScreenSaving ?? false));
        IMG_UnActiveVibrate.SetActive(!(options?.IsVibrate ?? false));
        Set_UpdateInfo();
    }

    /// <summary>Saves only after a change; the player's data first, then the options file.</summary>
    private void OnHidden()
    {
        if (!IsOptionChanged || GameDataManager.Instance is not { } data) return;
        data.Save_UserData();
        IsOptionChanged = false;
        if (!data.Save_LocalOptions()) World.Log.Info("the options could not be saved");
    }

    /// <summary>The language in use: its name and its flag; without a language row both stay as they were.</summary>
    private void ShowLanguage()
    {
        if (LocalTextManager.Instance is not { } texts || GameDataManager.TextData.Get_LanguageData(texts.CountryCode) is not { } row) return;
        if (Label_Language is not null) Label_Language.Label_Number = row.Key_TextLang;
        if (Img_LangIcon is not null) Img_LangIcon.Sprite = Picture(row.Tag_ResLang);
    }

    /// <summary>The review button's picture from the store row of the platform, then the three social buttons with their own.</summary>
    private void ShowLinks()
    {
        var platform = World.App.Platform == Engine.App.PlatformKind.MacOS ? E_UrlType.GameCenter : E_UrlType.GooglePlay;
        if (GameDataManager.Instance?.Get_Url(platform) is { } url)
            Img_Review.Sprite = Picture(OptionTexts.ReviewPicturePrefix + url.Tag_Res);
        Btn_Twitter.SceneObject.SetActive(true);
        Btn_Facebook.SceneObject.SetActive(true);
        Btn_Cafe.SceneObject.SetActive(true);
        Img_Twitter.Sprite = Picture(OptionTexts.TwitterPicture);
        Img_Facebook.Sprite = Picture(OptionTexts.FacebookPicture);
        Img_Cafe.Sprite = Picture(OptionTexts.CafePicture);
    }

    /// <summary>A picture of the catalogue by name (a table's name is only ever a key there); none when there is none.</summary>
    private static Sprite? Picture(string? name) =>
        ResourceItemCatalog.BeInstanced ? ResourceItemCatalog.Instance!.Get_Item(OptionTexts.PicturePackage, name) : null;
}
