using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.Net;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.Popups.Reset;
using CrystalNebula.Screens.Main;

namespace CrystalNebula.Game.Tests.Popups.Reset;

/// <summary>
/// Stands in for the battle field's command ship while the field has no bosses: a call asks the state manager for
/// the advent as the field does (the immediate one pays its cubes there), a granted advent or a direct take-off puts
/// the ship "on the field", and <see cref="Arrive"/> does what the field does when the ship reaches the bottom:
/// spend a reset point and show the reset-save effect, or, with none left, reset the game.
/// </summary>
internal sealed class StandInCommandShip(GameDataManager manager) : ICommandShipField
{
    public List<string> Calls { get; } = [];

    /// <summary>A boss (this ship or another) is on the field.</summary>
    public bool OnField { get; set; }

    public bool IsCSReady => !OnField;

    public void Req_CSAdvent(bool now)
    {
        Calls.Add(now ? "advent now" : "advent");
        if (now) manager.Req_ObjAdvent_CS_Now(OnAdvent);
        else if (manager.Get_CommandShip() is { } row) manager.Req_ObjAdvent_Boss(row.IDX, OnAdvent);
    }

    public bool Set_TakeOff_CommandShip()
    {
        Calls.Add("take off");
        OnField = true;
        return true;
    }

    /// <summary>The ship reaches the bottom of the field.</summary>
    public void Arrive()
    {
        OnField = false;
        if (manager.SpaceWork is { } work && work.ResetPoint > 0)
        {
            manager.Set_UseResetPoint();
            MenuNavigator.Show(true, WindowKind.PopResetSaveEffect);
            return;
        }
        GameMain.Instance!.ResetGame();
        MenuNavigator.Get<MainInterfaceFront>(WindowKind.Interface_Back)?.SpaceKit?.Reset_WeaponsActiveControl();
    }

    private void OnAdvent(NetResultCode code, int value)
    {
        if (code == NetResultCode.S_OK && value == 1 && IsCSReady) Set_TakeOff_CommandShip();
    }
}
