using CrystalNebula.Core.UI;
using Space_Data;

namespace CrystalNebula.Popups.Campaign;

/// <summary>
/// What a campaign guide points at: the first shown object named <see cref="ObjectName"/> on the open page of
/// <see cref="Kind"/> (any open page for <see cref="WindowKind.None"/>), or while that is not on screen the first shown
/// <see cref="Fallback"/> there (the control that brings it up), or else the first shown of <see cref="Openers"/>
/// (the controls of other pages that lead there, nearest first). No name: the guide marks the battle field instead,
/// a unit of <see cref="Unit"/> while one is on screen, else <see cref="FieldPoint"/> from the screen's centre
/// (design pixels, y up). <see cref="Hold"/>: the step asks to hold the control down rather than tap it.
/// </summary>
public readonly record struct CampaignGuideTarget(WindowKind Kind, string ObjectName, System.Numerics.Vector2 FieldPoint = default, string Fallback = "",
    GuideStep[]? Openers = null, E_SpaceObjectType? Unit = null, bool Hold = false)
{
    public bool HasWidget => ObjectName.Length > 0;

    /// <summary>The controls to look for, the target first and the farthest opener last.</summary>
    public IEnumerable<GuideStep> Way
    {
        get
        {
            if (!HasWidget) yield break;
            yield return new GuideStep(Kind, ObjectName);
            if (Fallback.Length > 0) yield return new GuideStep(Kind, Fallback);
            foreach (var step in Openers ?? []) yield return step;
        }
    }
}
