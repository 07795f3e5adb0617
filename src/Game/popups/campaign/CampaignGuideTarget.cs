using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups.Campaign;

/// <summary>
/// What a campaign guide points at: the first shown object named <see cref="ObjectName"/> on the open page of
/// <see cref="Kind"/> (any open page for <see cref="WindowKind.None"/>), or while that is not on screen the first shown
/// <see cref="Fallback"/> there (the control that brings it up). No name: the guide marks a place on the battle field
/// instead, <see cref="FieldPoint"/> from the screen's centre (design pixels, y up).
/// </summary>
public readonly record struct CampaignGuideTarget(WindowKind Kind, string ObjectName, System.Numerics.Vector2 FieldPoint = default, string Fallback = "")
{
    public bool HasWidget => ObjectName.Length > 0;
}
