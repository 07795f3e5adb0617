using Space_Data;

namespace CrystalNebula.Battle;

// The unit pools' calls, answered by the pools part.
public sealed partial class BattleSpaceManager
{
    /// <summary>The object name of the cargo ship's template.</summary>
    public const string CargoShipName = UnitPools.CargoShipName;

    internal SpaceObjectUnit? Spawn_Unit(int galaxy, string? name) => Units.Spawn_Unit(galaxy, name);

    internal SpaceObjectUnit? Spawn_SpaceObject(int galaxy, Data_SpaceObject? row) => Units.Spawn_SpaceObject(galaxy, row);

    internal void Return_Unit(SpaceObjectUnit? unit) => Units.Return_Unit(unit);

    internal void Remove_Unit(SpaceObjectUnit? unit) => Units.Remove_Unit(unit);

    public void Set_Apply_MoveGalaxy(int galaxy, SpaceObjectUnit? unit) => Units.Set_Apply_MoveGalaxy(galaxy, unit);
}
