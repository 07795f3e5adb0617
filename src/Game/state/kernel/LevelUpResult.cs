/*
 * Carries the outcome of a planet level-up as one byte-sized code; an unset value reads as None,
 * not Success.
 */
namespace CrystalNebula.State.Kernel;

/// <summary>Answer of a planet level-up.</summary>
public enum LevelUpResult : byte
{
    None = 0,
    Success = 1,
    NotExistPlanet = 2,
    LockPlanet = 3,
    LockManager = 4,
    MaxLevel = 5,
    OutOfManagerLv = 6,
    OutOfCrystal = 7,
    Others = 8,
}
