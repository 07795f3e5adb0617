using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups.Campaign;

/// <summary>One control on the way to a guide's target: the first shown object named <see cref="Name"/> on the open page of <see cref="Kind"/>.</summary>
public readonly record struct GuideStep(WindowKind Kind, string Name);
