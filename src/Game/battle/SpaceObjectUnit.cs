using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI;
using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>
/// One object on the battle field: a space object, a boss ship or a cargo ship. These are the members the boss
/// logic, the weapons, the parts and the main interface use; the unit itself comes with the battle field.
/// </summary>
public sealed partial class SpaceObjectUnit : UIElement
{
    private static readonly SpaceObjectPartTarget[] NoParts = [];

    /// <summary>The unit takes no damage and counts as alive.</summary>
    public bool IsImmortal;

    /// <summary>Start of the current leg, in the unit's parent space; written by the battle field's movers.</summary>
    public Vector3 Pos_Start;

    /// <summary>End of the current leg, in the unit's parent space.</summary>
    public Vector3 Pos_End;

    /// <summary>Engine time at which the current leg started.</summary>
    public float StartSec;

    /// <summary>Engine time of the last movement step.</summary>
    public float LastSec;

    /// <summary>The battle field's movement task for this unit.</summary>
    public TaskSlot IEnum_Move;

    public Action<SpaceObjectUnit>? StartEvent { get; set; }

    public Action<SpaceObjectUnit>? MoveEvent { get; set; }

    public Action<SpaceObjectUnit>? EndEvent { get; set; }

    public Action<UnitStatus, SpaceObjectUnit>? StatusEvent { get; set; }

    /// <summary>The data row; none for a cargo ship.</summary>
    public Data_SpaceObject? ObjData { get; private set; }

    /// <summary>The unit's attackable parts; empty for units without parts.</summary>
    public SpaceObjectPartTarget[] PartsData { get; internal set; } = NoParts;

    /// <summary>The body panel, turned along the unit's way.</summary>
    public Node? Panel_Obj { get; internal set; }

    /// <summary>The unit's own node.</summary>
    public Node OwnTransform => Node;

    public int HP { get; private set; }

    public int MaxHP { get; private set; }

    /// <summary>Sum of the parts' hit points.</summary>
    public int HPParts { get; private set; }

    public int MaxHPParts { get; private set; }

    public int TotalHP => HP + HPParts;

    public int MaxTotalHP => MaxHP + MaxHPParts;

    /// <summary>Hit points left, or immortal. Hides the engine's static liveness test: call it as <c>EngineObject.IsAlive</c> here.</summary>
    public new bool IsAlive => HP >= 1 || IsImmortal;

    /// <summary>Local units per second; the movers read it each step.</summary>
    public int Speed { get; set; }

    /// <summary>The galaxy the unit belongs to; −1 outside the galaxies.</summary>
    public int Key_Galaxy { get; set; }

    /// <summary>Written by the round-trip and boss movers; the unit never reads it.</summary>
    public float YDirection { get; set; }

    /// <summary>The part of the last part status event.</summary>
    public SpaceObjectPartTarget? EventedParts { get; private set; }

    /// <summary>The disruption area that last covered the unit.</summary>
    public DisruptionArea? CurAttackedDsrObject { get; set; }

    /// <summary>Set after each movement step with whether a disruption area covers the unit; inside one it takes the area's damage.</summary>
    public bool IsDisruptionArea { get; set; }

    /// <summary>Position of the touch target relative to the unit's parent.</summary>
    public Vector2 MainBodyLocalPosition => Vector2.Zero;

    /// <summary>The unit enters the field: take-off effect, sound and <see cref="StartEvent"/>.</summary>
    public void Advent() { }

    /// <summary>The movement reached point <paramref name="index"/> of its path; reports <see cref="UnitStatus.Arrival"/>.</summary>
    public void Arrival(int index) { }

    /// <summary>Raises <see cref="MoveEvent"/>; the movers call it after each step.</summary>
    public void AfterMoveEvent() { }

    /// <summary>Begins leaving the field (once).</summary>
    public void Departure() { }

    /// <summary>Sets the body's hit points; the gauge is not redrawn.</summary>
    public void Set_HP(int value) => HP = value;

    /// <summary>At least 1 hit point, then the gauge is redrawn.</summary>
    public void Set_UserInfo() => HP = Math.Max(HP, 1);

    /// <summary>Full hit points for the body; the gauge is not redrawn.</summary>
    public void Set_Repair() => HP = MaxHP;

    /// <summary>Takes the saved hit points of the parts (by key serial), or full ones with <paramref name="reset"/>.</summary>
    public void Set_PartsInfo(IDictionary<int, User_PartsObject>? saved, bool reset) { }

    /// <summary>Repairs the parts (all of them with <paramref name="all"/>) and writes their hit points back into the saved records.</summary>
    public void Set_RepairParts(bool all, IDictionary<int, User_PartsObject>? saved) { }

    /// <summary>One attack on the body; true when it landed.</summary>
    public bool Attack_Action(F_WeaponType weapon, bool useAmmo, short ammo) => false;

    /// <summary>Pays the ammunition of a shot; false when there is too little.</summary>
    public bool Set_UseAmmo(short ammo) => false;

    /// <summary>The hit sound of a weapon.</summary>
    public void Sound_UseAmmo(F_WeaponType weapon, bool critical) { }

    /// <summary>Shows a damage number over the unit.</summary>
    public void View_Damage(int damage, bool critical) { }

    /// <summary>Resizes the hit-point bar to the body and parts left.</summary>
    public void Set_HPGauge() { }

    /// <summary>Prepares the weapon at the start of a press; for Charge it starts the charge. Always true.</summary>
    public bool Init_WeaponAction(F_WeaponType weapon, UIEventTriggerHelper? touch) => true;

    /// <summary>
    /// One weapon step of a held press: calls <paramref name="attack"/>, <paramref name="onCluster"/>,
    /// <paramref name="onDisruption"/> or <paramref name="charge"/> by weapon. True to keep attacking, false to stop.
    /// </summary>
    public bool Attack_WeaponAction(F_WeaponType weapon, ref bool isAttackEnd, Action? onCluster, Action? onDisruption,
        Func<F_WeaponType, bool, short, bool>? attack, Func<bool>? charge)
    {
        isAttackEnd = true;
        return false;
    }

    /// <summary>Fires the gathered charged shot through <paramref name="attack"/> (when one was gathered) and ends the charge.</summary>
    public void AfterChargeAttackEvent(Func<F_WeaponType, bool, short, bool>? attack, bool skipUnitEndEffect) { }
}
