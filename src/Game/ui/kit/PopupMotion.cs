using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Tweens;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI.Kit;

/// <summary>
/// The short opening of a popup: each time the page is shown its backdrop fades in and its frame grows from a
/// little under full size with a soft overshoot, on unscaled time so a paused game still animates its windows.
/// <see cref="Close"/> plays the reverse before the page hides. Both are short enough that a tap is never waited on:
/// the frame takes hits at once.
/// </summary>
public sealed class PopupMotion : UIElement
{
    public const float OpenSeconds = 0.16f;
    public const float CloseSeconds = 0.1f;
    private const float StartScale = 0.9f;

    private readonly RectNode? frame;
    private readonly Image? dim;
    private Color dimColor;
    private TweenHandle scaleTween, fadeTween;

    /// <param name="frame">The popup's frame, which grows in and shrinks out.</param>
    /// <param name="dim">The backdrop's picture, which fades; none for a popup without a veil.</param>
    public PopupMotion(RectNode frame, Image? dim)
    {
        this.frame = frame;
        this.dim = dim;
    }

    /// <summary>Plays the closing and then calls <paramref name="hide"/>; a second call while closing does nothing more.</summary>
    public void Close(Action hide)
    {
        ArgumentNullException.ThrowIfNull(hide);
        if (frame is null || !SceneObject.ActiveInHierarchy)
        {
            hide();
            return;
        }
        Kill();
        scaleTween = frame.TweenLocalScale(StartScale, CloseSeconds).SetEase(Ease.InQuad).SetUnscaledTime().OnComplete(hide).Handle;
        if (dim is not null) fadeTween = dim.TweenAlpha(0f, CloseSeconds).SetUnscaledTime().Handle;
    }

    protected override void OnInit()
    {
        if (dim is not null) dimColor = dim.Color;
    }

    protected override void OnEnabled()
    {
        if (!Init() || frame is null) return;
        Kill();
        frame.LocalScale = new Vector3(StartScale, StartScale, 1f);
        scaleTween = frame.TweenLocalScale(1f, OpenSeconds).SetEase(Ease.OutBack).SetUnscaledTime().Handle;
        if (dim is null) return;
        dim.Color = dimColor.WithAlpha((byte)0);
        fadeTween = dim.TweenAlpha(dimColor.A / 255f, OpenSeconds).SetUnscaledTime().Handle;
    }

    protected override void OnDisabled()
    {
        Kill();
        if (frame is not null) frame.LocalScale = Vector3.One;
        if (dim is not null) dim.Color = dimColor;
    }

    private void Kill()
    {
        scaleTween.Kill();
        fadeTween.Kill();
    }
}
