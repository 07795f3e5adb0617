using CrystalNebula.Battle;

namespace CrystalNebula.Popups.Reset;

/// <summary>The command ship's calls on the game's battle field; with no field no boss may come and nothing is called.</summary>
internal sealed class BattleFieldCommandShip : ICommandShipField
{
    public static readonly BattleFieldCommandShip Shared = new();

    private BattleFieldCommandShip() { }

    public bool IsCSReady => BattleSpaceManager.Instance is { IsCSReady: true };

    public void Req_CSAdvent(bool now) => BattleSpaceManager.Instance?.Req_CSAdvent(now);

    public bool Set_TakeOff_CommandShip() => BattleSpaceManager.Instance?.Set_TakeOff_CommandShip() ?? false;
}
