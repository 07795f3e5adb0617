using CrystalNebula.Core.Base;

namespace CrystalNebula.Battle;

/// <summary>The area a disruption shot leaves on the field, pooled by the battle field; the area itself comes with the weapons.</summary>
public sealed partial class DisruptionArea : UIElement
{
}
