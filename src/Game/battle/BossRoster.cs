using CrystalNebula.Screens;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.Core.UI;

namespace CrystalNebula.Battle;

/// <summary>
/// The bosses on the field: the battle ship or the command ship (either blocks calling the other), the battle
/// ship's debuff while it is there, and the music of the boss set up last.
/// </summary>
internal sealed class BossRoster
{
    /// <summary>The debuff of a battle ship on the field.</summary>
    public const int BattleShipDebuff = 1;

    /// <summary>Music tag of the boss set up last; kept when the boss goes.</summary>
    public string? BossBGM { get; private set; }

    /// <summary>The boss on the field (battle ship or command ship), or none.</summary>
    public SpaceObjectUnit? BossObject { get; set; }

    /// <summary>The battle ship boss, or none.</summary>
    public SpaceObjectUnit? BattleShipObject { get; set; }

    /// <summary>The command ship boss, or none.</summary>
    public SpaceObjectUnit? CommandShipObject { get; set; }

    /// <summary>Ids of the debuffs in force (1: a battle ship is present), each at most once.</summary>
    public List<int> DebuffList { get; } = [];

    /// <summary>The battle ship is on the field and alive.</summary>
    public bool Is_BSAppeared => BattleShipObject is { IsAlive: true };

    /// <summary>The command ship is on the field and alive.</summary>
    public bool Is_CSAppeared => CommandShipObject is { IsAlive: true };

    /// <summary>Neither boss is on the field, so one may be called.</summary>
    public bool IsCSReady => BattleShipObject is null && CommandShipObject is null;

    /// <summary>
    /// The music of the boss set up last (kept after it has gone; the main music asks only while a boss is on the
    /// field), else the battle ship's or the command ship's on the field; empty before any boss.
    /// </summary>
    public string CurrentBossBGM
    {
        get
        {
            if (!string.IsNullOrEmpty(BossBGM)) return BossBGM;
            if (Is_BSAppeared) return BattleShipObject!.ObjData?.Tag_BGM ?? string.Empty;
            return Is_CSAppeared ? SoundNames.MotherShipMusic : string.Empty;
        }
    }

    /// <summary>The battle ship comes onto the field as the boss.</summary>
    public void Enter_BattleShip(SpaceObjectUnit unit) => BattleShipObject = BossObject = unit;

    /// <summary>The command ship comes onto the field as the boss.</summary>
    public void Enter_CommandShip(SpaceObjectUnit unit) => CommandShipObject = BossObject = unit;

    /// <summary>Keeps the music of the boss being set up.</summary>
    public void Set_Music(string? tag) => BossBGM = tag;

    /// <summary>The boss has gone: no boss on the field.</summary>
    public void Clear()
    {
        BossObject = null;
        BattleShipObject = null;
        CommandShipObject = null;
    }

    /// <summary>Resets the bosses on the field and lets them go, the battle ship's debuff and the bosses' move sounds ending with them; part of the field's reset.</summary>
    public void Reset()
    {
        if (BattleShipObject is { } battleShip)
        {
            battleShip.Set_Reset();
            BattleShipObject = null;
            Set_BattleShipDebuff(false);
            BattleSounds.Stop(SoundNames.BattleShipMove);
        }
        if (CommandShipObject is { } commandShip)
        {
            commandShip.Set_Reset();
            CommandShipObject = null;
            BattleSounds.Stop(SoundNames.MotherShipMove);
        }
        BossObject = null;
    }

    /// <summary>Switches the battle ship's debuff on or off and tells the main interface.</summary>
    public void Set_BattleShipDebuff(bool on)
    {
        if (GameDataManager.Instance is { } manager) manager.IsDebuff = manager.IsDebuff02 = on;
        if (on)
        {
            if (!DebuffList.Contains(BattleShipDebuff)) DebuffList.Add(BattleShipDebuff);
        }
        else DebuffList.Remove(BattleShipDebuff);
        Notify_Debuff();
    }

    private void Notify_Debuff()
    {
        if (MenuNavigator.IsCreated)
            MenuNavigator.UpdateValue(WindowKind.Interface_Back, FrontValueKey.Event_Debuf, DebuffList.Contains(BattleShipDebuff));
    }
}
