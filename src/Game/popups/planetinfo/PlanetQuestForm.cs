using System.Globalization;
using CrystalNebula.Battle;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using Space_Data;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.Battle.Campaign;

namespace CrystalNebula.Popups.PlanetInfo;

/// <summary>
/// One planet of the planet window's advancement list, filled with its <see cref="Data_Planet"/> through
/// <c>Work</c>: the planet, the level its next advancement needs (50, then 100 times the advancement reached), what the
/// advancement brings, and a quest button. A tap advances the planet when it can, plays the level-up effect and opens
/// the story that belongs to the new advancement; a tap that cannot advance says why with its result page.
/// </summary>
public sealed partial class PlanetQuestForm : ListForm
{
    internal const int TextPercent = 190105, TextLocked = 210211, TextButton = 190102, TextStoryFirst = 261002;
    internal const int TextNeedLevel = 190103, TextDone = 190108;

    /// <summary>Put before a small reward amount (below 99).</summary>
    private const string RewardPrefix = "+";

    // The level line of a planet whose last advancement is reached, before it ever advanced and after its first.
    private const string NeverAdvancedLevel = "-";
    private const string FirstAdvanceLevel = "50";

    private static readonly Color White = new(255, 255, 255);
    private static readonly Color LockedTint = new(110, 110, 130);

    public required UILabelText Label_Name { get; init; }
    public required Image Img_Planet { get; init; }
    public required SceneObject Panel_Lv { get; init; }
    public required Label Label_Lv { get; init; }
    public required Label Label_LvTitle { get; init; }
    public required UILabelText Label_LvMent { get; init; }
    public required UILabelText Label_Desc { get; init; }
    public required SceneObject Obj_Percent { get; init; }
    public ImageFrameAnimator? Ani_LevelUp { get; init; }
    public SceneObject? Ani_LevelUpBtn { get; init; }
    public required UIEventTriggerHelper Btn_Quest { get; init; }
    public required Button SelectEvent { get; init; }
    public required SceneObject Img_Disable { get; init; }
    public required SceneObject Obj_FirstClearReward { get; init; }
    public required Label Label_RewardCount { get; init; }
    public required ControlLook Look_Btn { get; init; }

    /// <summary>The button's background; its look follows the button's state (<see cref="Look_Btn"/>).</summary>
    public required Image Img_BtnClear { get; init; }
    public required UILabelText Label_Btn { get; init; }

    /// <summary>The look of a planet not yet bought; made once per cell.</summary>
    private Material? Mat_PlanetLock;

    private Data_Planet? CurrentPlanet;
    private ScrollListView? ParentList;
    private bool IsAdvanceDone;

    public Data_Planet? Planet => CurrentPlanet;

    public override void Work(object? item)
    {
        if (item is not Data_Planet planet) return;
        CurrentPlanet = planet;
        Set_PlanetView();
    }

    protected override void OnInitForm()
    {
        Mat_PlanetLock ??= new Material("PlanetLock");
        ParentList ??= IsParent as ScrollListView;
        if (ParentList?.ScrollView is { } view) Btn_Quest.AddScrollRectEvent(view);
        Btn_Quest.AddClickEvent(_ => OnClickQuest());
    }

    /// <summary>Fills the cell from its planet.</summary>
    public void Set_PlanetView()
    {
        if (CurrentPlanet is not { } planet) return;
        Label_Name.Label_Number = planet.Key_TextName;
        Img_Planet.Sprite = ResourceItemCatalog.Instance?.Get_Item(GameSprites.Planet, planet.Tag_ResPlanet);
        IsAdvanceDone = false;
        Set_UpdateBtnEffect();
        Obj_FirstClearReward.SetActive(false);
        int a = planet.AdvantageLevel;
        if (planet.Unlock)
        {
            SelectEvent.Interactable = true;
            int m = planet.MaxUpgradCount;
            IsAdvanceDone = m >= 0 && (m < 50 || (m < 100 ? a > 0 : a >= m / 100 + 1));
            Img_Planet.Material = null;
            Img_Planet.Color = White;
            Panel_Lv.SetActive(true);
            int percent = IsAdvanceDone && a < 1 ? 0 : ((IsAdvanceDone ? a - 1 : a) / 10) * 100 + 200;
            Label_Desc.Set_CustomText = (_, text) => Core.Util.GameUtil.FormatText(text, percent);
            Label_Desc.Label_Number = TextPercent;
            Obj_Percent.SetActive(true);
            var campaign = CampaignProgressManager.Get_EventCampaign(E_EventType.Planet, planet.IDX, E_RequireType.Adventage, a + 1, null, false);
            Label_Btn.SceneObject.SetActive(false);
            Label_Btn.Label_Number = TextButton;
            if (campaign is not null)
            {
                bool able = planet.Get_AdvantageLevelUpAble();
                Obj_FirstClearReward.SetActive(true);
                int reward = CampaignProgressManager.Get_ChainRewardSum(campaign.IDX, a + (able ? 1 : 0));
                string amount = reward.ToString(CultureInfo.InvariantCulture);
                Label_RewardCount.Text = reward < 99 ? RewardPrefix + amount : amount;
                if (!able && campaign.RequireValue < a)
                {
                    Label_Btn.Label_Number = TextStoryFirst;
                    Ani_LevelUpBtn?.SetActive(true);
                }
            }
            Label_Btn.SceneObject.SetActive(true);
        }
        else
        {
            Img_Planet.Material = Mat_PlanetLock;
            Img_Planet.Color = LockedTint;
            Panel_Lv.SetActive(false);
            Label_Desc.Set_CustomText = null;
            Label_Desc.Label_Number = TextLocked;
            Obj_Percent.SetActive(false);
        }
        string level;
        if (IsAdvanceDone)
        {
            SelectEvent.Interactable = false;
            Img_Disable.SetActive(true);
            level = a < 1 ? NeverAdvancedLevel : a == 1 ? FirstAdvanceLevel : ((a - 1) * 100).ToString(CultureInfo.InvariantCulture);
            Label_LvMent.Label_Number = TextDone;
        }
        else
        {
            SelectEvent.Interactable = planet.Unlock;
            Img_Disable.SetActive(!planet.Unlock);
            level = (a < 1 ? 50 : a * 100).ToString(CultureInfo.InvariantCulture);
            Label_LvMent.Label_Number = TextNeedLevel;
        }
        Look_Btn.Show(ButtonState(planet));
        Label_Lv.Text = level;
        Label_LvMent.Set_Update();
        Label_LvTitle.Text = level;
    }

    /// <summary>What a tap on the button does: advance, open the story to read first, or only say why not.</summary>
    private ControlState ButtonState(Data_Planet planet) =>
        !planet.Unlock ? ControlState.Locked
        : IsAdvanceDone ? ControlState.Done
        : planet.Get_AdvantageLevelUpAble() ? ControlState.Ready
        : Label_Btn.Label_Number == TextStoryFirst ? ControlState.Running
        : ControlState.NotYet;

    /// <summary>The button's glow starts again while the planet can advance.</summary>
    public void Set_UpdateBtnEffect()
    {
        if (Ani_LevelUpBtn is null) return;
        Ani_LevelUpBtn.SetActive(false);
        if (CurrentPlanet is { } planet && planet.Get_AdvantageLevelUpAble()) Ani_LevelUpBtn.SetActive(true);
    }

    /// <summary>
    /// Opens the story of this planet's advancement <paramref name="level"/> (0: the one reached), running
    /// <paramref name="action"/> when it ends; true when a story was found. Without one the action runs at once.
    /// </summary>
    public bool Open_PlanetCampaign(int level, Action? action)
    {
        if (CurrentPlanet is not { } planet) return false;
        if (level == 0) level = planet.AdvantageLevel;
        if (CampaignProgressManager.Get_EventCampaign(E_EventType.Planet, planet.IDX, E_RequireType.Adventage, level, null, false) is { } campaign)
        {
            CampaignProgressManager.Open_ChainTalk(campaign.IDX, action);
            return true;
        }
        action?.Invoke();
        return false;
    }

    private void OnClickQuest()
    {
        if (CurrentPlanet is not { } planet) return;
        if (!planet.Unlock)
        {
            EffectSound.Play(SoundNames.ButtonFail);
            MenuNavigator.Refresh(WindowKind.PopOpendPlanetResult);
            return;
        }
        if (!SelectEvent.Interactable)
        {
            EffectSound.Play(SoundNames.ButtonFail);
            MenuNavigator.Refresh(WindowKind.PopMaxLevelResult);
            return;
        }
        if (GameDataManager.PlanetData.Set_AdvantageLevelUpPlanet(planet.IDX))
        {
            if (!GameDataManager.UserData.Mute_SE)
            {
                if (!Obj_FirstClearReward.ActiveSelf) EffectSound.Play(SoundNames.SpaceUnlock);
                EffectSound.Play(SoundNames.QuestClear);
            }
            Ani_LevelUp?.Play();
            if (CampaignProgressManager.Is_ProgressQuest(AdvanceQuest))
            {
                CampaignProgressManager.Set_ClearQuest(AdvanceQuest, 0, null, true);
                Set_PlanetView();
            }
            else Open_PlanetCampaign(planet.AdvantageLevel, Set_PlanetView);
            return;
        }
        if (CampaignProgressManager.Is_ProgressQuest(AdvanceQuest) && GameDataManager.PlanetData.Get_Planet(1) is { PlanetLevel: >= 50 })
        {
            CampaignProgressManager.Set_ClearQuest(AdvanceQuest, 0, null, true);
            return;
        }
        if (Open_PlanetCampaign(0, Set_PlanetView)) return;
        EffectSound.Play(SoundNames.ButtonFail);
        MenuNavigator.Refresh(WindowKind.PopMorePlanetLevelUpResult);
    }

    /// <summary>The tutorial's quest of the first advancement.</summary>
    private const int AdvanceQuest = 5;

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        Mat_PlanetLock = null;
        ParentList = null;
        CurrentPlanet = null;
    }
}
