/*
 * Connects the tracks of the current clip to the objects they change. Bind stores each track's
 * target in _bound under the track's index, and ApplyPose evaluates the tracks at a time and
 * writes the values. Play sets _clip and calls Bind before the first ApplyPose; the casts there
 * rely on it, as the property that picked a target also picks its cast. Objects added or renamed
 * later are found at the next Play.
 */
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Engine.Animation;

public sealed partial class Animator
{
    // One entry per track of the current clip: the node, colour target or frame target it drives, or none.
    private object?[] _bound = [];

    /// <summary>Finds each track's object once per play, so frames only apply values.</summary>
    private void Bind(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        if (_bound.Length < tracks.Count) _bound = new object?[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var node = track.Path.Length == 0 ? Node : Node.Find(track.Path);
            _bound[i] = node is null ? null : track.Property switch
            {
                ClipProperty.Color or ClipProperty.Alpha => (object?)node.SceneObject.GetPart<IColorTarget>() ?? node.SceneObject.GetPart<Graphic>(),
                ClipProperty.SpriteFrame => node.SceneObject.GetPart<ISpriteFrameTarget>(),
                _ => node,
            };
        }
        // The array is reused by clips with fewer tracks, so leftover targets of an earlier clip
        // are cleared.
        for (int i = tracks.Count; i < _bound.Length; i++) _bound[i] = null;
    }

    private void ApplyPose(float time)
    {
        if (_clip is null) return;
        var tracks = _clip.Tracks;
        // A track added to the clip since Bind lies past the array or on a null slot, and is
        // skipped.
        for (int i = 0; i < tracks.Count && i < _bound.Length; i++)
        {
            var target = _bound[i];
            if (target is null) continue;
            // A target can be destroyed between Bind and this frame; its track is then skipped
            // while the others go on.
            if (target is Node n && n.OwnerObject is not { IsDestroyed: false }) continue;
            if (target is EngineObject { IsDestroyed: true }) continue;
            var track = tracks[i];
            switch (track.Property)
            {
                case ClipProperty.LocalPosition: ((Node)target).LocalPosition = track.Vector(time); break;
                case ClipProperty.LocalScale: ((Node)target).LocalScale = track.Vector(time); break;
                case ClipProperty.LocalEulerAngles: ((Node)target).LocalEulerAngles = track.Vector(time); break;
                case ClipProperty.Color: SetColor(target, track.ColorAt(time)); break;
                case ClipProperty.Alpha:
                    // Keeps the target's current red, green and blue. The clamp keeps the product
                    // within a byte: 1.2 gives 255, and 0.5 gives 127.5, rounded to 128.
                    SetColor(target, GetColor(target).WithAlpha((byte)MathF.Round(Math.Clamp(track.Channel(0, time), 0f, 1f) * 255f)));
                    break;
                case ClipProperty.Active: ((Node)target).SceneObject.SetActive(track.Channel(0, time) >= 0.5f); break;
                case ClipProperty.SpriteFrame: ((ISpriteFrameTarget)target).ShowFrame((int)MathF.Round(track.Channel(0, time))); break;
            }
        }
    }

    private static Rendering.Color GetColor(object target) => target is IColorTarget c ? c.Color : ((Graphic)target).Color;

    private static void SetColor(object target, Rendering.Color color)
    {
        if (target is IColorTarget c) c.Color = color;
        else ((Graphic)target).Color = color;
    }
}
