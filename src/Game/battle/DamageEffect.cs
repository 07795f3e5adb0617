using CrystalNebula.Core.UI;

namespace CrystalNebula.Battle;

/// <summary>A pooled weapon hit effect shown on a unit or a part; units drive the charge glow through these members. The effect itself comes with the weapons.</summary>
public sealed partial class DamageEffect : ListForm
{
    /// <summary>One step of the charge glow.</summary>
    public void Control_AddTickChargeEffect() { }

    /// <summary>Ends the charge glow and hides the effect.</summary>
    public void Control_ChargeEndEffect() { }
}
