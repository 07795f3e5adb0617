using CrystalNebula.Core.Base;
using Space_Data;

namespace CrystalNebula.Battle;

// The weapons' calls, answered by the cool-time, disruption and cluster parts.
public sealed partial class BattleSpaceManager
{
    /// <summary>The five weapon kinds, in their flags' order.</summary>
    internal static F_WeaponType[] WeaponKinds => WeaponCoolTimes.WeaponKinds;

    public void Set_WeaponRemainTime(F_WeaponType weapon) => CoolTimes.Set_WeaponRemainTime(weapon);

    public bool Get_IsWeaponWaiting(F_WeaponType weapon) => CoolTimes.Get_IsWeaponWaiting(weapon);

    public void Start_CalculatingWeaponCoolTime(F_WeaponType weapon) => CoolTimes.Start_CalculatingWeaponCoolTime(weapon);

    public void Shoting_DisruptionCannon(UIElement? target) => Disruptions.Shoting_DisruptionCannon(target);

    internal DisruptionArea? Spawn_Disruption(UIElement? target) => Disruptions.Spawn_Disruption(target);

    public void Internal_ReturnDisruptionToPool(DisruptionArea? area) => Disruptions.Return(area);

    public bool Is_UnitInDisruption(SpaceObjectUnit? unit) => Disruptions.Is_UnitInDisruption(unit);

    public bool Is_PartInDisruption(SpaceObjectPartTarget? part) => Disruptions.Is_PartInDisruption(part);

    /// <summary>The Cluster weapon's splash around a hit unit or part target.</summary>
    public void Get_ClusterTraceSpaceObject(UIElement? hit) => Cluster.Splash(hit);
}
