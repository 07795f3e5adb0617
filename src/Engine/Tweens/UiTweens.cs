using System.Numerics;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Engine.Tweens;

/// <summary>
/// Tween shortcuts for rectangle nodes and widgets. Each uses the world's <see cref="TweenRunner"/>, with the
/// node or widget as kill target (<c>rect.KillTweens()</c>, <c>image.KillTweens()</c>), and stops by itself
/// once its object is destroyed.
/// </summary>
public static class UiTweens
{
    public static Vector2Tween TweenAnchoredPosition(this RectNode rect, Vector2 to, float duration) =>
        Runner(rect).To(rect, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration);

    /// <summary>Moves along x only; y stays free for other code.</summary>
    public static FloatTween TweenAnchoredPositionX(this RectNode rect, float to, float duration) =>
        Runner(rect).To(rect, () => rect.AnchoredPosition.X, x => rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y), to, duration);

    public static FloatTween TweenAnchoredPositionY(this RectNode rect, float to, float duration) =>
        Runner(rect).To(rect, () => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y), to, duration);

    /// <summary>The size relative to the anchors (the whole size when both anchors meet).</summary>
    public static Vector2Tween TweenSizeDelta(this RectNode rect, Vector2 to, float duration) =>
        Runner(rect).To(rect, () => rect.SizeDelta, v => rect.SizeDelta = v, to, duration);

    public static FloatTween TweenFillAmount(this Image image, float to, float duration) =>
        image.World.Tweens.To(image, () => image.FillAmount, v => image.FillAmount = v, to, duration);

    public static ColorTween TweenColor(this Graphic graphic, Color to, float duration) =>
        graphic.World.Tweens.To(graphic, () => graphic.Color, c => graphic.Color = c, to, duration);

    /// <summary>Alpha in 0..1; the other channels stay free.</summary>
    public static FloatTween TweenAlpha(this Graphic graphic, float to, float duration) =>
        graphic.World.Tweens.To(graphic, () => graphic.Color.Af,
            a => graphic.Color = graphic.Color.WithAlpha((byte)MathF.Round(Math.Clamp(a, 0f, 1f) * 255f)), to, duration);

    public static int KillTweens(this Graphic graphic, bool complete = false) => graphic.World.Tweens.Kill(graphic, complete);

    private static TweenRunner Runner(RectNode rect) => rect.SceneObject.World.Tweens;
}
