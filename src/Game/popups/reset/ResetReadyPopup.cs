using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using DataKit;
using CrystalNebula.UI.Kit;
using CrystalNebula.State.Kernel;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Reset;

/// <summary>
/// The reset ready window (window <c>PopEmptyReset</c>), for a player with no reset point left: the time until the
/// next point comes back (following the state manager's reset-point wait), the gas the player will hold after the
/// reset, a way to the store's reset-point menu, and the command ship sent all the same. It keeps no state of its own.
/// </summary>
public sealed class ResetReadyPopup : UIPage
{
    /// <summary>The store menu that sells reset points.</summary>
    public const int ResetPointMenu = 4;

    private static readonly WindowKind[] StoreBacking = [WindowKind.BG01, WindowKind.PopClose, WindowKind.PopStore];

    public required Label Label_ResetTime { get; init; }
    public required UIEventTriggerHelper Btn_Close { get; init; }
    public required UIEventTriggerHelper Btn_OK { get; init; }
    public required UIEventTriggerHelper Btn_Cancel { get; init; }
    public required UIEventTriggerHelper Btn_BuyReset { get; init; }

    private WaitTimeEvent? waitHandler;

    /// <summary>Where the ship is sent; the game's battle field unless a test gives another.</summary>
    internal ICommandShipField Field { get; set; } = BattleFieldCommandShip.Shared;

    protected override void OnInitForm()
    {
        waitHandler = OnWait;
        Btn_OK.AddClickEvent(_ => OnSend());
        Btn_Close.AddClickEvent(_ => Close(SoundNames.ButtonBasic));
        Btn_Cancel.AddClickEvent(_ => Close(SoundNames.ButtonBasic));
        Btn_BuyReset.AddClickEvent(_ => OnBuy());
        GameDataManager.SpaceObjectData.RPWait_Event = waitHandler;
        OnEnableEvent = _ => OnShown();
        OnDisableEvent = _ => OnHidden();
    }

    private void OnShown()
    {
        GameDataManager.SpaceObjectData.RPWait_Event = waitHandler;
        SetSibling(true);
    }

    private void OnHidden()
    {
        if (GameDataManager.Instance is { } data && data.RPWait_Event == waitHandler) data.RPWait_Event = null;
    }

    /// <summary>The time left until a point comes back; the wait's end shows the text of no time left, never a blank.</summary>
    private void OnWait(WaitTimePhase phase, float total, float elapsed)
    {
        switch (phase)
        {
            case WaitTimePhase.First:
            case WaitTimePhase.Progress:
                Label_ResetTime.Text = BuiltInStringTable.Get_TimeText_HMS(total - elapsed);
                break;
            case WaitTimePhase.Done:
                Label_ResetTime.Text = BuiltInStringTable.Get_TimeText_HMS(0f);
                break;
        }
    }

    /// <summary>Straight onto the field: no story and no advent request. A boss already there keeps it away.</summary>
    private void OnSend()
    {
        Close(SoundNames.ButtonContinue);
        if (Field.IsCSReady) Field.Set_TakeOff_CommandShip();
    }

    /// <summary>The store on its reset-point menu, over the big windows' backdrop and close overlay.</summary>
    private void OnBuy()
    {
        Close(SoundNames.ButtonContinue);
        MenuNavigator.Show(true, StoreBacking);
        MenuNavigator.UpdateValue(WindowKind.PopStore, StoreValueKey.Menu, ResetPointMenu);
    }

    private void Close(string sound)
    {
        SetActive(false);
        EffectSound.Play(sound);
    }
}
