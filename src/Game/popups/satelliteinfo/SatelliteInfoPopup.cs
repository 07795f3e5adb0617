using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.SatelliteRank;
using CrystalNebula.Screens.Satellites;
using CrystalNebula.Screens.Skills;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.Engine.UI.Events;

namespace CrystalNebula.Popups.SatelliteInfo;

/// <summary>
/// The satellite window (window <c>PopSatellite</c>): one owned satellite's name, body, rank stars, level against
/// its grade's top level, and experience against the next level's. Rank-up opens the rank-up window at the top
/// level of a grade below 5 and says why not otherwise. The body is a copy of the satellite's body view when the
/// satellite package has one, else its picture.
/// </summary>
public sealed class SatelliteInfoPopup : UIPage, ISatelliteInfoPopup
{
    public const int NotEnoughLevelText = 263032;
    public const int MaxRankText = 263033;

    /// <summary>Grades from this one on cannot be promoted from this window.</summary>
    public const int TopGrade = 5;

    /// <summary>Built-in pieces of a body view's folder and name around the manager's and the satellite's tags.</summary>
    public const string BodyFolderPrefix = "Satellite/";
    public const string BodyFolderSuffix = "/";
    public const string BodyNamePrefix = "Body_";
    public const string BodyNameSuffix = "";

    public UIEventTriggerHelper? Btn_RankUp { get; init; }
    public UIEventTriggerHelper? Btn_Exit { get; init; }
    public required RectNode DummyStarGrid { get; init; }
    public required UILabelText Label_Name { get; init; }
    public required Label Label_CurrentLevel { get; init; }
    public required UILabelText Label_MaxLevel { get; init; }
    public required UILabelText Label_CurrentExp { get; init; }
    public required UILabelText Label_MaxExp { get; init; }
    public required Image Img_Body { get; init; }
    public required RankStarForm _RankStarForm { get; init; }

    private List<Action>? RefreshAction;
    private UIPage? bodyView;

    // The pages this window uses, each fetched once and again only once it is gone.
    private readonly PageLink<ToastMessagePopup> notEnoughLevelPage = new(WindowKind.PopSatelliteNotEnoughLevel);
    private readonly PageLink<ToastMessagePopup> maxRankPage = new(WindowKind.PopSatelliteMaxRankResult);
    private readonly PageLink<BlackPanelPopup> blackPanelPage = new(WindowKind.BlackPanel);
    private readonly PageLink<ISatelliteRankUpPopup> rankUpPage = new(WindowKind.PopSatelliteRank);

    public Data_Satellite? DataSatellite { get; private set; }

    public User_Satellite? UserSatellite { get; private set; }

    public int CurrentLevel { get; private set; }

    public int MaxLevel { get; private set; }

    /// <summary>The body view copy on screen, or none (the picture stands in).</summary>
    public UIPage? BodyView => EngineObject.IsAlive(bodyView) ? bodyView : null;

    public int StarCount => DummyStarGrid.ChildCount;

    /// <summary>Keeps the satellite and shows the window; false, hidden, without both records or with a level of 0.</summary>
    public bool Apply_SatelliteInfo(Data_Satellite? data, User_Satellite? user, int currentLevel, int maxLevel)
    {
        SetActive(false);
        if (data is null) return false;
        DataSatellite = data;
        if (user is null) return false;
        UserSatellite = user;
        CurrentLevel = currentLevel;
        MaxLevel = maxLevel;
        if (currentLevel == 0 || maxLevel == 0) return false;
        SetActive(true);
        return true;
    }

    /// <summary>Run when the navigator registers the page: the two buttons.</summary>
    protected override void OnInit()
    {
        Btn_RankUp?.AddClickEvent(OnRankUpClick);
        Btn_Exit?.AddClickEvent(OnExitClick);
    }

    protected override void OnInitForm()
    {
        RefreshAction ??= [Set_NameView, Set_BodyView, Set_RankStarView, Set_LevelView, Set_ExpView];
        OnEnableEvent = _ => OnShown();
        OnDisableEvent = _ => OnHidden();
    }

    protected override void OnCloned(Engine.Scene.CloneMap map)
    {
        base.OnCloned(map);
        RefreshAction = null;
        bodyView = null;
        DataSatellite = null;
        UserSatellite = null;
    }

    private void OnShown()
    {
        // The window shrinks to half when hidden; it opens at full size again.
        Node.LocalScale = System.Numerics.Vector3.One;
        if (DataSatellite is null || UserSatellite is null) return;
        for (int i = 0; i < RefreshAction!.Count; i++) RefreshAction[i]();
    }

    private void OnHidden()
    {
        Clear_BodyView();
        Clear_RankStars();
        Node.LocalScale = new System.Numerics.Vector3(0.5f, 0.5f, 0.5f);
    }

    private void Set_NameView()
    {
        Label_Name.Label_Number = DataSatellite!.Key_Subject;
    }

    /// <summary>A fresh copy of the satellite's body view from the satellite package; the picture when there is none.</summary>
    private void Set_BodyView()
    {
        Clear_BodyView();
        var row = DataSatellite!;
        Img_Body.Sprite = SatelliteView.Picture(row);
        Img_Body.SceneObject.SetActive(true);
        var manager = GameDataManager.ManagerData.Get_Manager(row.Key_Planet);
        if (manager?.Tag_ResManager is not { } managerTag || row.Tag_Satellite is not { } tag) return;
        // Table tags become parts of a template's name: only plain asset names are taken.
        if (!AssetName.IsValid(managerTag) || !AssetName.IsValid(tag)) return;
        if (GameDriver.Instance?.SatellitePackage is not { } package) return;
        string key = BodyNamePrefix + tag + BodyNameSuffix;
        var template = package.Load(key, BodyFolderPrefix + managerTag + BodyFolderSuffix + key);
        var copy = CloneElement(template, null);
        if (copy is null) return;
        bodyView = copy;
        MenuNavigator.Register(copy);
        copy.SetActive(true);
        Img_Body.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Removes the window's own body copy: through the navigator only while the copy is the page registered for its
    /// kind, since another window's page may hold that kind; then hides the black panel.
    /// </summary>
    private void Clear_BodyView()
    {
        // While the game is torn down the navigator goes first; its pages are going with it.
        if (!MenuNavigator.IsCreated) return;
        if (EngineObject.IsAlive(bodyView))
        {
            var kind = bodyView.IsPageName;
            if (MenuNavigator.IsLoaded(kind) && ReferenceEquals(MenuNavigator.Get(kind), bodyView)) MenuNavigator.Close(kind);
            else
            {
                bodyView.SetActive(false);
                bodyView.Destroy();
            }
        }
        bodyView = null;
        blackPanelPage.Page?.SetActive(false);
    }

    private void Set_RankStarView()
    {
        Clear_RankStars();
        RankStarForm.Fill(_RankStarForm, DummyStarGrid, SatelliteView.StarCount(UserSatellite!.GradeLv), DataSatellite!.GradeLv);
    }

    private void Clear_RankStars() => RankStarForm.Clear(DummyStarGrid);

    private void Set_LevelView()
    {
        Label_CurrentLevel.Text = SatelliteView.LevelText(CurrentLevel);
        Label_MaxLevel.ShowText(SatelliteSkillTexts.MaxLevelFormat, MaxLevel);
    }

    /// <summary>The experience held and the experience the next level begins at (the top level's at or past the top).</summary>
    private void Set_ExpView()
    {
        var user = UserSatellite!;
        Label_CurrentExp.ShowText(SatelliteSkillTexts.ExpFormat, (int)user.LvExp);
        int level = CurrentLevel + 1 < MaxLevel ? CurrentLevel + 1 : MaxLevel;
        var row = GameDataManager.SatelliteData.Get_SatelliteExp((int)user.GradeLv, level);
        Label_MaxExp.ShowText(SatelliteSkillTexts.NextExpFormat, row is null ? "-" : (int)row.LvExp);
    }

    /// <summary>Below the top level: not yet; at the top of grade 5 or more: no higher grade; otherwise the rank-up window.</summary>
    private void OnRankUpClick(PointerEventData data)
    {
        if (CurrentLevel < MaxLevel)
        {
            SatelliteSounds.Play(SoundNames.ButtonFail);
            ShowMessage(notEnoughLevelPage, NotEnoughLevelText);
            return;
        }
        if (UserSatellite is null || UserSatellite.GradeLv >= TopGrade)
        {
            SatelliteSounds.Play(SoundNames.ButtonFail);
            ShowMessage(maxRankPage, MaxRankText);
            return;
        }
        SatelliteSounds.Play(SoundNames.ButtonContinue);
        if (rankUpPage.Page is not { } rankUp) return;
        rankUp.Set_UpgradeSatelliteTarget(DataSatellite, UserSatellite, CurrentLevel, MaxLevel);
        // In front: this window was brought in front when it was opened, after the rank-up window was made.
        MenuNavigator.Show(true, WindowKind.PopSatelliteRank);
    }

    /// <summary>The message by its number, then the page hidden and shown again so the message starts over.</summary>
    private static void ShowMessage(PageLink<ToastMessagePopup> page, int number)
    {
        if (page.Page is not { } toast) return;
        if (toast.Label_Message is { } message)
        {
            message.Label_Number = number;
            message.Set_Update();
        }
        toast.SetReActive();
    }

    private void OnExitClick(PointerEventData data)
    {
        SatelliteSounds.Play(SoundNames.ButtonBasic);
        SceneObject.SetActive(false);
    }
}
