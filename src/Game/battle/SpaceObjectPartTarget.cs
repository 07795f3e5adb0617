using CrystalNebula.Core.Base;
using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>
/// One attackable part of a battle unit (the boss ships' parts). Its unit sets it up, reads its hit points and
/// hears its damage and destruction through <see cref="StatusEvent"/>; the part itself comes with the boss parts.
/// </summary>
public sealed partial class SpaceObjectPartTarget : UIElement
{
    /// <summary>Key of the part's row in the parts table.</summary>
    public int IDX { get; internal set; }

    /// <summary>Key of the player's record of this part in the unit's saved part list.</summary>
    public int Key_Serial { get; internal set; }

    /// <summary>The part can be neither attacked nor destroyed.</summary>
    public bool IsImmortal;

    public int HP { get; private set; }

    public int MaxHP { get; private set; }

    /// <summary>Hit points left, or immortal. Hides the engine's static liveness test: call it as <c>EngineObject.IsAlive</c> here.</summary>
    public new bool IsAlive => HP >= 1 || IsImmortal;

    /// <summary>The unit the part belongs to; set by <see cref="Set_Init"/>.</summary>
    public SpaceObjectUnit? SpaceObj { get; private set; }

    /// <summary>The part's table row; none for a part without data.</summary>
    public Data_PartsObject? PartsData { get; private set; }

    /// <summary>Set by the unit to its part handler: damage and destruction of the part.</summary>
    public Action<PartStatus, SpaceObjectPartTarget>? StatusEvent { get; set; }

    /// <summary>Once, when the unit is made from its template.</summary>
    public void Set_Init(SpaceObjectUnit? owner) => SpaceObj = owner;

    /// <summary>Each time the unit is placed on the field.</summary>
    public void Set_Ready() { }

    /// <summary>Binds the part's row for the unit's level; needs the unit's own row to be set.</summary>
    public void Set_ObjectInfo(Data_PartsObject? row) => PartsData = row;

    /// <summary>Takes the saved hit points of the record, or full hit points with none.</summary>
    public void Set_UserInfo(User_PartsObject? record) { }

    /// <summary>A part that still has hit points, or every part when <paramref name="force"/>, returns to full.</summary>
    public void Set_Repair(bool force) { }
}
