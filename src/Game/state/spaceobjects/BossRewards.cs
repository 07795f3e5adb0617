using Space_Data;

namespace CrystalNebula.State.SpaceObjects;

/// <summary>What a boss's end hands to other features: the ship parts drop, the free satellite summon and the goods.</summary>
/// <param name="ShipPartsDrop">Drops the ship parts of a destroyed battle ship's class, then saves locally.</param>
/// <param name="SatelliteGacha">Summons the free satellite of every third command-ship level.</param>
/// <param name="AddPoint">Adds points, saturating.</param>
/// <param name="AddCube">Adds cubes, saturating.</param>
public sealed record BossRewards(Action<E_ShipClass> ShipPartsDrop, Action SatelliteGacha, Action<int> AddPoint, Action<int> AddCube);
