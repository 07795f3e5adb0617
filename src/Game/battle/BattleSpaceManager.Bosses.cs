namespace CrystalNebula.Battle;

// The two boss ships: calling them, their presence and their music. Filled in with the bosses.
public sealed partial class BattleSpaceManager
{
    /// <summary>The battle ship is on the field and alive.</summary>
    public bool Is_BSAppeared => BattleShipObject is { IsAlive: true };

    /// <summary>The command ship is on the field and alive.</summary>
    public bool Is_CSAppeared => CommandShipObject is { IsAlive: true };

    /// <summary>Neither boss is on the field, so one may be called.</summary>
    public bool IsCSReady => BattleShipObject is null && CommandShipObject is null;

    /// <summary>The music of the boss on the field; empty when there is none.</summary>
    public string CurrentBossBGM => BossBGM ?? string.Empty;

    /// <summary>Puts the command ship onto the field now (callers test <see cref="IsCSReady"/> first); false when there is no record.</summary>
    public bool Set_TakeOff_CommandShip() => false;

    /// <summary>Rebuilds a boss that was on the field when the game was saved.</summary>
    public void Set_Load_Ship() { }

    /// <summary>The player's call of the battle ship: acts only when the battle-ship points are full; true when it acted.</summary>
    public bool Req_BSAdvent() => false;

    /// <summary>The player's call of the command ship (callers test <see cref="IsCSReady"/> first); <paramref name="now"/> pays for the immediate advent.</summary>
    public void Req_CSAdvent(bool now) { }

    /// <summary>Stops the boss's move, leg and sound tasks.</summary>
    internal void Stop_BossTasks() { }

    /// <summary>Switches the battle ship's debuff on or off and tells the main interface.</summary>
    internal void Set_BattleShipDebuff(bool on) { }
}
