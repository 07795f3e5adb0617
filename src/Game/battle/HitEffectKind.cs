namespace CrystalNebula.Battle;

/// <summary>The kinds of weapon hit effect; the pool of kind k is <c>PoolKind.WeaponEffect_Normal</c> + k.</summary>
public enum HitEffectKind
{
    Normal = 0,
    Cluster = 1,
    Charge = 2,
    ChargeEnd = 3,
    Disruption = 4,
    Rapid = 5,
}
