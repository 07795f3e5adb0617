using System.Numerics;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI.Kit;

// Looping attention motions: a ready effect, an offer waiting to be taken.
public sealed partial class PageKit
{
    /// <summary>
    /// Makes <paramref name="rect"/> breathe while it is shown: its scale swells by <paramref name="swell"/> and its
    /// alpha dips to <paramref name="lowAlpha"/> and back over <paramref name="seconds"/>, on unscaled time, from
    /// the start each time it is switched on. Answers the animator, which a page may stop.
    /// </summary>
    public Animator Pulse(RectNode rect, float seconds = 1.2f, float swell = 0.06f, float lowAlpha = 0.55f)
    {
        var clip = new AnimationClip("Pulse", seconds, loop: true);
        float half = seconds * 0.5f;
        var big = new Vector3(1f + swell, 1f + swell, 1f);
        clip.Track("", ClipProperty.LocalScale).Key(0f, Vector3.One).Key(half, big).Key(seconds, Vector3.One);
        clip.Track("", ClipProperty.Alpha).Key(0f, 1f).Key(half, lowAlpha).Key(seconds, 1f);
        var animator = rect.SceneObject.AddPart(new Animator { DefaultState = clip.Name, UseUnscaledTime = true });
        animator.AddState(clip);
        return animator;
    }
}
