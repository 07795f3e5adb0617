using System.Numerics;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Tweens;
using CrystalNebula.Engine.UI;
using Xunit;

namespace CrystalNebula.Engine.Tests.Tweens;

public class UiTweenTests
{
    /// <summary>
    /// The widget shortcuts: anchored position, size, fill amount and alpha move by time; killing the rectangle
    /// leaves the image's tweens running, and killing the image without completing keeps its value.
    /// </summary>
    [Fact]
    public void Rect_and_widget_shortcuts()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject<RectNode>("gauge");
        var rect = (RectNode)obj.Node;
        var image = obj.AddPart(new Image { FillAmount = 0f });
        rect.TweenAnchoredPosition(new Vector2(100f, 0f), 1f).SetEase(Ease.Linear);
        rect.TweenSizeDelta(new Vector2(50f, 50f), 1f).SetEase(Ease.Linear);
        image.TweenFillAmount(1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        image.TweenAlpha(0f, 1f).SetEase(Ease.Linear);

        host.RunFrames(3, 0.25f);
        Assert.Equal(new Vector2(75f, 0f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(62.5f, 62.5f), rect.SizeDelta); // from the default 100 × 100
        Assert.Equal(0.25f, image.FillAmount, 4);
        Assert.Equal(64, image.Color.A);

        Assert.Equal(2, host.World.Tweens.Kill(rect));
        Assert.Equal(2, image.KillTweens());
        host.RunFrames(4, 0.25f);
        Assert.Equal(0.25f, image.FillAmount, 4);
        Assert.Equal(new Vector2(75f, 0f), rect.AnchoredPosition);
    }

    /// <summary>The sheet animator writes each cell into the image's own material; a clip's colour track drives the image's tint.</summary>
    [Fact]
    public void Sheet_and_clip_drive_an_image()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject<RectNode>("burst");
        var image = obj.AddPart(new Image());
        obj.AddPart(new ImageSheetTarget());
        var sheet = obj.AddPart(new SheetCellAnimator { Layout = new SpriteSheetLayout(2, 2, 4, 0.125f) });
        var clip = new AnimationClip("Fade", 1f);
        clip.Track("", ClipProperty.Color).Key(0f, Color.White).Key(1f, new Color(255, 0, 0, 0));
        var animator = obj.AddPart(new Animator());
        animator.AddState(clip);

        sheet.Play();
        animator.Play("Fade");
        host.RunFrames(3, 0.125f);

        Assert.Equal(new Vector2(0.5f, 0f), image.InstanceMaterial.MainTextureOffset);
        Assert.Equal(new Vector2(0.5f, 0.5f), image.InstanceMaterial.MainTextureScale);
        Assert.Equal(new Color(255, 159, 159, 159), image.Color);
    }
}
