using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Battle;

/// <summary>
/// A burst of a unit: each time its object is shown it plays its sheet once from the start and then switches the
/// object off, so a finished flash leaves no faint last frame behind. Plays on game time; allocates nothing.
/// </summary>
internal sealed class BattleBurst : Part
{
    private SheetCellAnimator? sheet;

    protected override void OnEnabled()
    {
        sheet ??= SceneObject.GetPart<SheetCellAnimator>();
        sheet?.Play();
    }

    protected override void OnFrame()
    {
        if (sheet is { IsPlaying: false }) SceneObject.SetActive(false);
    }

    protected override void OnCloned(CloneMap map) => sheet = null;
}
