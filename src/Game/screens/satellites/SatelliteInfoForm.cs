using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Satellites;

/// <summary>
/// The list cell of one satellite the player owns: name, picture, level (or the top-level word), the experience
/// gauge of the current level, the ability with its value at that level, a star per grade and a badge at the top
/// level of the grade. A tap on the picture opens the satellite window and makes this the last selected cell, which
/// the rank-up window refreshes after a promotion.
/// </summary>
public sealed class SatelliteInfoForm : ListForm
{
    private static readonly DestroyEventHandler Ignore = static _ => { };

    /// <summary>The description's colour while the satellite's manager is employed (0) and while not (1).</summary>
    private static readonly List<Color> DescColors = new(2);

    private static SatelliteInfoForm? LastSelected;

    public required UILabelText Label_Name { get; init; }
    public required Image Img_CharPotrait { get; init; }
    public required Label Label_Level { get; init; }
    public required Image Img_ExpGauge { get; init; }
    public required UILabelText Label_Desc { get; init; }
    public required Image Img_State { get; init; }
    public required RectNode Grid_Rank { get; init; }
    public required Image Img_CharSelect { get; init; }
    public UIEventTriggerHelper? Btn_Portrait { get; init; }

    private List<RankStarForm>? rankStarList;
    private ScrollListView? ParentList;
    private Action? RefreshAction;
    private Data_Satellite? _DataSatelliteInfo;
    private User_Satellite? _UserSatelliteInfo;

    public int CurrentLevel { get; private set; }

    public int MaxLevel { get; private set; }

    public User_Satellite? UserSatellite => _UserSatelliteInfo;

    public Data_Satellite? DataSatellite => _DataSatelliteInfo;

    /// <summary>The fill of the experience gauge, for the list's tests.</summary>
    public float ExpFill => Img_ExpGauge.FillAmount;

    public static SatelliteInfoForm? Get_LastSelectSatellite() => EngineObject.IsAlive(LastSelected) ? LastSelected : null;

    /// <summary>Refills the last selected cell (after a promotion); nothing before any cell was tapped.</summary>
    public static void Update_LastSelectedItem(object? value) => Get_LastSelectSatellite()?.Work(value);

    public override void Work(object? item)
    {
        RefreshAction ??= (Action)ShowName + ShowPortrait + ShowLevel + ShowExpGauge + ShowAbility + ShowRankStars + ShowMaxBadge;
        if (item is not User_Satellite record) return;
        _UserSatelliteInfo = record;
        var data = GameDataManager.SatelliteData;
        byte grade = unchecked((byte)(short)record.GradeLv);
        _DataSatelliteInfo = data.Get_Satellite(record.Key_Satellite, grade);
        if (_DataSatelliteInfo is null) return;
        if (data.Get_SatelliteGradeInfo(grade) is not { } gradeRow) return;
        MaxLevel = gradeRow.MaxLv;
        if (data.Get_SatelliteExp(grade, MaxLevel) is not { } top) return;
        CurrentLevel = top.LvExp <= record.LvExp ? MaxLevel : data.Get_SatelliteLvInfo(grade, record.LvExp)?.Lv ?? 0;
        if (DescColors.Count == 0)
        {
            DescColors.Add(new Color(0, 255, 255));
            DescColors.Add(new Color(255, 0, 0));
        }
        SetActive(false);
        SetActive(true);
        RefreshAction();
    }

    protected override void OnInitForm()
    {
        if (Btn_Portrait is { } button)
        {
            button.AddScrollRectEvent(Parent?.ScrollView);
            button.AddPressEvent(_ => Img_CharSelect.SceneObject.SetActive(true), _ => Img_CharSelect.SceneObject.SetActive(false));
            button.AddClickEvent(_ => OnPortraitClick());
        }
        OnEnableEvent = Ignore;
        OnDisableEvent = Ignore;
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        rankStarList = null;
        ParentList = null;
        RefreshAction = null;
        _DataSatelliteInfo = null;
        _UserSatelliteInfo = null;
        CurrentLevel = MaxLevel = 0;
    }

    internal static void ResetStatics()
    {
        DescColors.Clear();
        LastSelected = null;
    }

    private ScrollListView? Parent => ParentList ??= IsParent as ScrollListView;

    private List<RankStarForm> RankStarList
    {
        get
        {
            if (rankStarList is not null) return rankStarList;
            rankStarList = new List<RankStarForm>(RankStarForm.RowLength);
            if (Grid_Rank is { } grid)
            {
                for (int i = 0; i < grid.ChildCount; i++)
                {
                    if (grid.GetChild(i)!.SceneObject.GetPart<RankStarForm>() is { } star) rankStarList.Add(star);
                }
            }
            return rankStarList;
        }
    }

    private void ShowName()
    {
        if (Label_Name is not null && _DataSatelliteInfo is { } row) Label_Name.Label_Number = row.Key_Subject;
    }

    private void ShowPortrait()
    {
        if (Img_CharPotrait is not null) Img_CharPotrait.Sprite = SatelliteView.Picture(_DataSatelliteInfo);
    }

    private void ShowLevel()
    {
        if (Label_Level is null) return;
        Label_Level.Text = CurrentLevel == MaxLevel ? SatelliteView.MaxWord() : SatelliteView.LevelText(CurrentLevel);
    }

    /// <summary>
    /// The share of the current level's experience reached. A level whose rows are missing or whose next row needs
    /// no more experience than this one shows a full gauge rather than a fraction of nothing.
    /// </summary>
    private void ShowExpGauge()
    {
        if (Img_ExpGauge is null || _UserSatelliteInfo is not { } record) return;
        Img_ExpGauge.FillAmount = ExpShare(record, CurrentLevel, MaxLevel);
    }

    internal static float ExpShare(User_Satellite record, int level, int maxLevel)
    {
        if (level >= maxLevel) return 1f;
        var data = GameDataManager.SatelliteData;
        int grade = record.GradeLv;
        if (data.Get_SatelliteExp(grade, level) is not { } cur || data.Get_SatelliteExp(grade, level + 1) is not { } next) return 1f;
        int span = next.LvExp - cur.LvExp;
        if (span <= 0) return 1f;
        float share = (record.LvExp - cur.LvExp) / (float)span;
        return share is >= 0f and <= 1f ? share : share > 1f ? 1f : 0f;
    }

    private void ShowAbility()
    {
        if (Label_Desc is null || _DataSatelliteInfo is not { } row) return;
        if (!Label_Desc.SceneObject.ActiveInHierarchy)
        {
            Label_Desc.SceneObject.SetActive(false);
            Label_Desc.SceneObject.SetActive(true);
        }
        bool employed = GameDataManager.ManagerData.Get_Manager(row.Key_Planet) is { Unlock: true };
        if (Label_Desc.TextOf() is { } text) text.Color = DescColors[employed ? 0 : 1];
        Label_Desc.Set_CustomText = FormatAbility;
        Label_Desc.Label_Number = SatelliteView.AbilityTextNumber(row.AbilityType);
    }

    private string FormatAbility(int number, string template)
    {
        if (_DataSatelliteInfo is not { } row) return template;
        float v = SatelliteView.AbilityAt(row, CurrentLevel);
        return Core.Util.GameUtil.FormatText(template, SatelliteView.AbilityValueText(row.AbilityType, v));
    }

    private void ShowRankStars()
    {
        var stars = RankStarList;
        for (int i = 0; i < stars.Count; i++) stars[i].SetActive(false);
        int grade = _UserSatelliteInfo?.GradeLv ?? 0;
        for (int i = 0; i < grade && i < stars.Count; i++) stars[i].SetActive(true);
    }

    private void ShowMaxBadge()
    {
        if (Img_State is null || _UserSatelliteInfo is not { } record) return;
        Img_State.SceneObject.SetActive(false);
        if (!GameDataManager.SatelliteData.Get_IsUserSatelliteMaxLevel(record.Key_Satellite)) return;
        Img_State.SetNativeSize();
        Img_State.SceneObject.SetActive(true);
    }

    /// <summary>Opens the satellite window for this satellite; it is shown only when it took the satellite.</summary>
    private void OnPortraitClick()
    {
        var page = MenuNavigator.Get<ISatelliteInfoPopup>(WindowKind.PopSatellite);
        SatelliteSounds.Play(SoundNames.ButtonBasic);
        LastSelected = this;
        if (page is null || !page.Apply_SatelliteInfo(_DataSatelliteInfo, _UserSatelliteInfo, CurrentLevel, MaxLevel)) return;
        MenuNavigator.Show(true, WindowKind.PopSatellite);
    }
}
