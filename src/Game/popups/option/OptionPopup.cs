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
namespace CrystalNebula.Popups.Option;

/// <summary>
/// The options window (window <c>PopOption</c>): the version, two volume dials with their mute buttons, the screen
/// saver and vibration toggles, the current language, and the ways elsewhere (review and social pages, the
/// platform's boards, coupons, help, the language window, the story list). Every option is changed at once in the
/// player's options through the state manager; hiding the window saves the player's data and the options when a
/// change was made. Set-up: <see cref="OnInitForm"/> once; each showing redraws the toggles, the language and the links.
/// </summary>
public sealed partial class OptionPopup : UIPage
{
    /// <summary>The part of a full turn a dial covers: 347 of 360 degrees.</summary>
    public const float GaugeRate = MaxDialAngle / 360f;

    /// <summary>The dial's largest angle; beyond it (up to a full turn) a touch changes nothing.</summary>
    public const float MaxDialAngle = 347f;

    /// <summary>The dial's zero direction, straight down (y up).</summary>
    public static readonly Vector2 DialBaseDirection = new(0f, -1f);

    [Widget("Frame/Body/Label_Version")] private Label? Label_Version = null;
    [Widget("Frame/Body/Label_ID", Optional = true)] private Label? Label_ID = null;
    [Widget(PopupShell.ClosePath)] private UIEventTriggerHelper? Btn_Close = null;
    [Widget("Frame/Body/Sound/Dial_BGM/Btn_BGM/Img_BGM_Guage")] private Image? Img_BGM_Guage = null;
    [Widget("Frame/Body/Sound/Dial_BGM/Btn_BGM_Mute/Img_BGM_Mute")] private SceneObject? Img_BGM_Mute = null;
    [Widget("Frame/Body/Sound/Dial_BGM/Btn_BGM")] private UIEventTriggerHelper? Btn_BGM = null;
    [Widget("Frame/Body/Sound/Dial_BGM/Btn_BGM_Mute")] private UIEventTriggerHelper? Btn_BGM_Mute = null;
    [Widget("Frame/Body/Sound/Dial_SE/Btn_SE/Img_SE_Guage")] private Image? Img_SE_Guage = null;
    [Widget("Frame/Body/Sound/Dial_SE/Btn_SE_Mute/Img_SE_Mute")] private SceneObject? Img_SE_Mute = null;
    [Widget("Frame/Body/Sound/Dial_SE/Btn_SE")] private UIEventTriggerHelper? Btn_SE = null;
    [Widget("Frame/Body/Sound/Dial_SE/Btn_SE_Mute")] private UIEventTriggerHelper? Btn_SE_Mute = null;
    [Widget("Frame/Body/Links/Btn_Review")] private UIEventTriggerHelper? Btn_Review = null;
    [Widget("Frame/Body/Links/Btn_Twitter")] private UIEventTriggerHelper? Btn_Twitter = null;
    [Widget("Frame/Body/Links/Btn_Facebook")] private UIEventTriggerHelper? Btn_Facebook = null;
    [Widget("Frame/Body/Links/Btn_Cafe")] private UIEventTriggerHelper? Btn_Cafe = null;
    [Widget("Frame/Body/Menu/Btn_Leaderboard")] private UIEventTriggerHelper? Btn_Leaderboard = null;
    [Widget("Frame/Body/Menu/Btn_Achievement")] private UIEventTriggerHelper? Btn_Achievement = null;
    [Widget("Frame/Body/Links/Btn_Review/Img_Review")] private Image? Img_Review = null;
    [Widget("Frame/Body/Links/Btn_Twitter/Img_Twitter")] private Image? Img_Twitter = null;
    [Widget("Frame/Body/Links/Btn_Facebook/Img_Facebook")] private Image? Img_Facebook = null;
    [Widget("Frame/Body/Links/Btn_Cafe/Img_Cafe")] private Image? Img_Cafe = null;
    [Widget("Frame/Body/Menu/Btn_Coupon", Optional = true)] private UIEventTriggerHelper? Btn_Coupon = null;
    [Widget("Frame/Body/Toggles/Btn_ScreenSaver")] private UIEventTriggerHelper? Btn_ScreenSaver = null;
    [Widget("Frame/Body/Toggles/Btn_Vibrate")] private UIEventTriggerHelper? Btn_Vibrate = null;
    [Widget("Frame/Body/Menu/Btn_Info")] private UIEventTriggerHelper? Btn_Info = null;
    [Widget("Frame/Body/Btn_Language")] private UIEventTriggerHelper? Btn_Language = null;
    [Widget("Frame/Body/Toggles/Btn_ScreenSaver/IMG_UnActiveScreenSaver")] private SceneObject? IMG_UnActiveScreenSaver = null;
    [Widget("Frame/Body/Toggles/Btn_Vibrate/IMG_UnActiveVibrate")] private SceneObject? IMG_UnActiveVibrate = null;
    [Widget("Frame/Body/Btn_Language/Img_LangIcon", Optional = true)] private Image? Img_LangIcon = null;
    [Widget("Frame/Body/Btn_Language/Label_Language", Optional = true)] private UILabelText? Label_Language = null;
    [Widget("Frame/Body/Menu/Btn_Scenario")] private UIEventTriggerHelper? Btn_Scenario = null;
    [Widget("Frame/Body/Menu/Btn_Scenario/Obj_ScenarioEffect")] private SceneObject? Obj_ScenarioEffect = null;

    private MainMenuBar? MenuBarCache;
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
    public void Set_OnScenarioBtnEffect() => Obj_ScenarioEffect?.SetActive(true);

    protected override void OnInitForm()
    {
        UserInfoCache = GameDataManager.UserData.UserInfo;
        if (Label_Version is not null) Label_Version.Text = OptionTexts.VersionPrefix + (GameDataManager.Instance?.Services?.AppVersion ?? string.Empty);
        OnEnableEvent = _ => OnShown();
        OnDisableEvent = _ => OnHidden();
        OnResetEvent = _ => Obj_ScenarioEffect?.SetActive(false);
        var options = UserInfoCache.LocalOptions;
        Img_BGM_Mute?.SetActive(options?.IsBGM_Mute ?? false);
        Img_SE_Mute?.SetActive(options?.IsSE_Mute ?? false);
        if (Img_BGM_Guage is not null) Img_BGM_Guage.FillAmount = (options?.BGM_Volume ?? 0f) * GaugeRate;
        if (Img_SE_Guage is not null) Img_SE_Guage.FillAmount = (options?.SE_Volume ?? 0f) * GaugeRate;
        BindControls();
    }

    private void OnShown()
    {
        EffectSound.Play(SoundNames.Popup);
        var options = UserInfoCache?.LocalOptions;
        IMG_UnActiveScreenSaver?.SetActive(!(options?.IsScreenSaving ?? false));
        IMG_UnActiveVibrate?.SetActive(!(options?.IsVibrate ?? false));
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
        if (GameDataManager.Instance?.Get_Url(platform) is { } url && Img_Review is not null)
            Img_Review.Sprite = Picture(OptionTexts.ReviewPicturePrefix + url.Tag_Res);
        Btn_Twitter?.SceneObject.SetActive(true);
        Btn_Facebook?.SceneObject.SetActive(true);
        Btn_Cafe?.SceneObject.SetActive(true);
        if (Img_Twitter is not null) Img_Twitter.Sprite = Picture(OptionTexts.TwitterPicture);
        if (Img_Facebook is not null) Img_Facebook.Sprite = Picture(OptionTexts.FacebookPicture);
        if (Img_Cafe is not null) Img_Cafe.Sprite = Picture(OptionTexts.CafePicture);
    }

    /// <summary>A picture of the catalogue by name (a table's name is only ever a key there); none when there is none.</summary>
    private static Sprite? Picture(string? name) =>
        ResourceItemCatalog.BeInstanced ? ResourceItemCatalog.Instance!.Get_Item(OptionTexts.PicturePackage, name) : null;
}
