using System.Collections;
using CrystalNebula.Battle;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Battle.Campaign;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Weapons;

/// <summary>
/// The weapon selector of the main screen, handed out by the front as its <c>SpaceKit</c>: a button that opens and
/// closes a fan of <see cref="WeaponButton"/>s, one per weapon kind. Picking a usable weapon that is not the
/// current one switches the battle ship's weapon, tints the front's weapon gauge in the weapon's colour and starts
/// the weapon's cool-down. The open flag follows the fan: the toggle and the hide timer both set it.
/// </summary>
public sealed partial class WeaponSelectBar : ListForm, IWeaponSelectBar
{
    /// <summary>The campaign quest that opening or closing the fan completes.</summary>
    public const int WeaponBarQuest = 40;

    public const string PathToggle = "Btn_ActiveWeapon";

    /// <summary>The weapon buttons, in fan order; set with the layout.</summary>
    public List<WeaponButton> WeaponIconItemList = [];

    /// <summary>The toggle; given by <see cref="BuildLayout"/>, which builds it.</summary>
    public UIEventTriggerHelper? Btn_ActiveWeapon { get; private set; }

    /// <summary>How long the hide timer waits before it closes the fan.</summary>
    public float HideWeaponTime = 5f;

    private IMainInterfaceFront? interfaceFront;
    private TaskSlot hideTimer;
    private Action? stopHideTimer;

    /// <summary>The fan was opened last (not closed).</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The number of weapon buttons; they share the half circle at index × (180 / count) degrees.</summary>
    public int Current_WeaponCount() => WeaponIconItemList is null ? 0 : WeaponIconItemList.Count;

    /// <summary>Opens the fan (each button filled with its index, then shown) or closes it (each flies back and hides).</summary>
    public void SetActive_WeaponAction(bool show)
    {
        int count = Current_WeaponCount();
        for (int i = 0; i < count; i++)
        {
            var button = WeaponIconItemList[i];
            if (button is null) continue;
            if (show)
            {
                button.Work(i);
                button.SetActive(true);
            }
            else button.ActiveControlWeapon(false);
        }
    }

    /// <summary>Makes <paramref name="weapon"/> the current weapon: marks cleared, the gauge tinted, the switch asked for, and on success its cool-down started.</summary>
    public void Set_SelectBulletChange(Color colour, F_WeaponType weapon)
    {
        Reset_WeaponsActiveControl();
        Front()?.Set_UpdateKitProgress_Color(colour);
        if (!GameDataManager.BeInstanced || !GameDataManager.SkillData.Switch_Weapon(weapon, stopHideTimer ??= StopHideTimer)) return;
        if (GameDataManager.SkillCalc is { } skills) BattleSpaceManager.Instance?.Start_CalculatingWeaponCoolTime(skills.CurrentSelectWeapon);
    }

    /// <summary>Sets the front's weapon gauge back to white and deselects every weapon button.</summary>
    public void Reset_WeaponsActiveControl()
    {
        Front()?.Set_UpdateKitProgress_Color(Color.White);
        int count = Current_WeaponCount();
        for (int i = 0; i < count; i++) WeaponIconItemList[i]?.ActiveControl_SelectObj(false);
    }

    /// <summary>Starts the hide timer anew: after <see cref="HideWeaponTime"/> it closes the fan.</summary>
    public void ReStart_HideTimer() => TickScheduler.RestartTask(ref hideTimer, HideTimer(HideWeaponTime));

    protected override void OnInitForm() => Btn_ActiveWeapon?.AddClickEvent(OnToggleClick);

    private void OnToggleClick(PointerEventData data)
    {
        IsOpen = !IsOpen;
        SetActive_WeaponAction(IsOpen);
        if (CampaignProgressManager.IsCreated && CampaignProgressManager.Is_ProgressQuest(WeaponBarQuest))
            CampaignProgressManager.Set_ClearQuest(WeaponBarQuest, 0, null, true);
    }

    private IEnumerator HideTimer(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        SetActive_WeaponAction(false);
        IsOpen = false;
        hideTimer = default;
    }

    private void StopHideTimer() => TickScheduler.StopTask(ref hideTimer);

    /// <summary>The main interface that holds the bar, found once.</summary>
    private IMainInterfaceFront? Front()
    {
        if (Engine.EngineObject.IsAlive(interfaceFront as Engine.EngineObject)) return interfaceFront;
        interfaceFront = PartAbove<IMainInterfaceFront>(Node) ?? FrontPage();
        return interfaceFront;
    }

    /// <summary>The main interface page once the game has made it; never makes it.</summary>
    internal static IMainInterfaceFront? FrontPage() =>
        MenuNavigator.IsCreated && MenuNavigator.IsLoaded(WindowKind.Interface_Back)
            ? MenuNavigator.Get<IMainInterfaceFront>(WindowKind.Interface_Back)
            : null;

    /// <summary>The nearest <typeparamref name="T"/> on the objects above <paramref name="node"/>.</summary>
    internal static T? PartAbove<T>(Node node) where T : class
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
            if (above.SceneObject.GetPart<T>() is { } part) return part;
        return null;
    }

    /// <summary>A copy holds its own buttons and starts closed, without a timer.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        var buttons = new List<WeaponButton>(WeaponIconItemList.Count);
        for (int i = 0; i < WeaponIconItemList.Count; i++) buttons.Add(map.Map(WeaponIconItemList[i])!);
        WeaponIconItemList = buttons;
        interfaceFront = null;
        hideTimer = default;
        stopHideTimer = null;
        IsOpen = false;
    }
}
