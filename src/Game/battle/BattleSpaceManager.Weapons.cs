using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using Space_Data;

namespace CrystalNebula.Battle;

// Weapon cool times, the disruption cannon and its areas, the cluster splash and the hit-effect pools. Filled in
// with the weapons.
public sealed partial class BattleSpaceManager
{
    /// <summary>Fills the skill calculator's cool-time table when it is empty and keeps it; part of the manager's set-up.</summary>
    internal void Set_WeaponCoolTimeTable() { }

    /// <summary>Registers the pool of hit effects of one kind from its template; part of the manager's set-up.</summary>
    internal void Register_DamageEffectPool(PoolKind pool, HitEffectKind kind) { }

    /// <summary>Starts the weapon's cool time at its wait when none is running.</summary>
    public void Set_WeaponRemainTime(F_WeaponType weapon) { }

    /// <summary>The weapon is cooling down.</summary>
    public bool Get_IsWeaponWaiting(F_WeaponType weapon) => false;

    /// <summary>Starts the countdown of the weapon's cool time when it has time left; one countdown runs at a time.</summary>
    public void Start_CalculatingWeaponCoolTime(F_WeaponType weapon) { }

    /// <summary>Fires the disruption cannon at a unit or a part target.</summary>
    public void Shoting_DisruptionCannon(UIElement? target) { }

    /// <summary>The cluster splash around a hit unit or part target.</summary>
    public void Get_ClusterTraceSpaceObject(UIElement? hit) { }

    /// <summary>The unit stands in an open disruption area.</summary>
    public bool Is_UnitInDisruption(SpaceObjectUnit? unit) => false;

    /// <summary>Closes the area and keeps it for reuse (or destroys it when the pool is full).</summary>
    public void Internal_ReturnDisruptionToPool(DisruptionArea? area) { }
}
