namespace CrystalNebula.Core.UI;

/// <summary>The object pools, by what they hold.</summary>
public enum PoolKind
{
    /// <summary>Never a pool.</summary>
    None = 0,

    /// <summary>Cost labels over locked planets and galaxies.</summary>
    PlanetUnlock = 1,
    PlanetUnlock_Ani = 2,
    PlanetBoost = 3,
    WeaponEffect_Normal = 10,
    WeaponEffect_Cluster = 11,
    WeaponEffect_Charge = 12,
    WeaponEffect_ChargeEnd = 13,
    WeaponEffect_Disruption = 14,
    WeaponEffect_Rapid = 15,

    /// <summary>No pool is registered under it.</summary>
    TimeRecorder = 100,

    /// <summary>No pool is registered under it.</summary>
    SaveData = 999,
}
