using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>
/// One object on the battle field: a space object the player attacks by touch, a boss ship, or a cargo ship that
/// carries no row. The battle field copies it from a template, pools it, moves it and listens to its events; the
/// unit holds its row, its hit points and those of its parts, its movement record, its display objects and its
/// effects. Life: made from its template (<see cref="Set_Init"/> once) → attached (<see cref="Set_Ready"/>,
/// <see cref="Set_ObjData"/>) → standby → moving → arrived → departing or destroyed → over (switched off) → end
/// event (the field takes it back) → idle in its pool, until it is attached again.
/// </summary>
public sealed partial class SpaceObjectUnit : UIElement, IBattleTimerTarget
{
    private static readonly SpaceObjectPartTarget[] NoParts = [];

    /// <summary>The unit takes no damage and counts as alive.</summary>
    public bool IsImmortal;

    /// <summary>Start of the current leg, in the unit's parent space; written by the battle field's movers.</summary>
    public Vector3 Pos_Start;

    /// <summary>End of the current leg, in the unit's parent space.</summary>
    public Vector3 Pos_End;

    /// <summary>Length of the current leg, set when the unit sets off.</summary>
    public float Distance;

    /// <summary>Unit vector from <see cref="Pos_Start"/> towards <see cref="Pos_End"/>; zero for a leg of no length.</summary>
    public Vector3 Vec_Move;

    /// <summary>How far along <see cref="Vec_Move"/> the unit stands.</summary>
    public float MoveRange;

    /// <summary>Engine time at which the current leg started.</summary>
    public float StartSec;

    /// <summary>Engine time of the last movement step.</summary>
    public float LastSec;

    /// <summary>A time limit the boss movers keep.</summary>
    public float LimitSec;

    /// <summary>Seconds between the last two movement steps.</summary>
    public float DeltaSec;

    /// <summary>The battle field's movement task for this unit.</summary>
    public TaskSlot IEnum_Move;

    private int hp;
    private bool isDisruptionArea;

    public Action<SpaceObjectUnit>? StartEvent { get; set; }

    public Action<SpaceObjectUnit>? MoveEvent { get; set; }

    public Action<SpaceObjectUnit>? EndEvent { get; set; }

    public Action<UnitStatus, SpaceObjectUnit>? StatusEvent { get; set; }

    /// <summary>The data row; none for a cargo ship.</summary>
    public Data_SpaceObject? ObjData { get; private set; }

    private Node? _Panel_Obj;
    private SpaceObjectPartTarget[] _Parts_Data = NoParts;

    /// <summary>The unit's attackable parts; empty for units without parts.</summary>
    public SpaceObjectPartTarget[] PartsData { get => _Parts_Data; internal set => _Parts_Data = value; }

    /// <summary>The body panel, turned along the unit's way.</summary>
    public Node? Panel_Obj { get => _Panel_Obj; init => _Panel_Obj = value; }

    /// <summary>The unit's own node.</summary>
    public Node OwnTransform => Node;

    public int HP
    {
        get => hp;
        private set => hp = value;
    }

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

    /// <summary>The speed the row gives (the configured cargo speed without one); hits slow the unit down from it for a moment.</summary>
    public int BaseSpeed { get; private set; }

    /// <summary>The galaxy the unit belongs to; −1 outside the galaxies.</summary>
    public int Key_Galaxy { get; set; }

    /// <summary>Written by the round-trip and boss movers; the unit never reads it.</summary>
    public float YDirection { get; set; }

    /// <summary>How many legs of its path the unit has finished; 0 while it travels to its first point.</summary>
    public int LastArrivalIndex { get; private set; }

    /// <summary>The unit waits at a point for its next leg (true once it is given its row).</summary>
    public bool IsStandby { get; set; }

    /// <summary>Its leaving has begun.</summary>
    public bool IsDeparture { get; private set; }

    /// <summary>Its use is over: it has been switched off and its end event is on its way.</summary>
    public bool IsBeOvered { get; private set; }

    /// <summary>The part of the last part status event.</summary>
    public SpaceObjectPartTarget? EventedParts { get; private set; }

    /// <summary>The disruption area that last covered the unit.</summary>
    public DisruptionArea? CurAttackedDsrObject { get; set; }

    /// <summary>The battle field that made the unit; the field sets it when it copies the template.</summary>
    internal BattleSpaceManager? Field { get; set; }

    /// <summary>The use the unit is in: bumped when it takes a row and when it goes back to its pool.</summary>
    public int TimerUse { get; private set; }

    /// <summary>Sets the body's hit points; the gauge is not redrawn.</summary>
    public void Set_HP(int value) => HP = value;

    /// <summary>At least 1 hit point, then the gauge is redrawn.</summary>
    public void Set_UserInfo()
    {
        HP = Math.Max(HP, 1);
        Set_HPGauge();
    }

    /// <summary>Full hit points for the body; the gauge is not redrawn.</summary>
    public void Set_Repair() => HP = MaxHP;

    /// <summary>No hit points and not leaving: the field's reset of a boss.</summary>
    public void Set_Reset()
    {
        HP = 0;
        IsDeparture = false;
    }
}
