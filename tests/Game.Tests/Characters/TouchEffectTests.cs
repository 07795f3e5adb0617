using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Input;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.Popups.ScreenSaver;
using CrystalNebula.Screens.Touch;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Characters;

/// <summary>The touch watcher: effects where the pointer goes down and far enough from there where it comes up, their pool, and the screen saver.</summary>
[Collection(UiCollection.Name)]
public sealed class TouchEffectTests : IDisposable
{
    private readonly ScreenWorld world = new(builders: [new ScreenSaverPageBuilder()], language: "en");
    private readonly TouchEffectManager touch;
    private readonly Vector2 centre;

    public TouchEffectTests()
    {
        touch = TouchEffectLayout.Build(world.Root.Kit, world.Root.Layer(PageLayer.Top));
        world.Step();
        centre = UiDriver.Center(touch.Node);
    }

    public void Dispose() => world.Dispose();

    private void Send(InputEventKind kind, Vector2 at) => world.Engine.World.Input.Enqueue(new InputEvent(kind, at));

    private int Playing => touch.Node.ChildCount == 0 ? 0 : Enumerable.Range(0, touch.Node.ChildCount)
        .Select(i => touch.Node.GetChild(i)!.SceneObject)
        .Count(o => o.Name == "TouchEffect" && o.ActiveSelf && o.GetPart<ImageFrameAnimator>() is not null);

    private int Effects => Enumerable.Range(0, touch.Node.ChildCount).Select(i => touch.Node.GetChild(i)!.SceneObject).Count(o => o.Name == "TouchEffect") - 1;

    private void Seconds(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) world.Step();
    }

    /// <summary>A release within the slack square of the press plays no second effect, exactly on its edge neither; beyond it, one more.</summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(10f, 1)]
    [InlineData(TouchEffectLayout.ReleaseSlack, 1)]
    [InlineData(TouchEffectLayout.ReleaseSlack + 2f, 2)]
    public void A_release_farther_than_the_slack_plays_a_second_effect(float designPixels, int effects)
    {
        float screenPerDesign = touch.Node is RectNode rect ? rect.ScreenBounds.Width / rect.Width : 1f;
        Send(InputEventKind.PointerDown, centre);
        world.Step();
        Send(InputEventKind.PointerMove, centre + new Vector2(designPixels * screenPerDesign, 0f));
        Send(InputEventKind.PointerUp, centre + new Vector2(designPixels * screenPerDesign, 0f));
        world.Step();
        Assert.Equal(effects, Playing);
    }

    /// <summary>The tail shows while the pointer moves it and is gone a moment after, leaving no mark where the last touch was.</summary>
    [Fact]
    public void The_tail_fades_once_the_pointer_stops()
    {
        var tail = touch.TouchTailObj!.SceneObject.GetPart<Image>()!;
        Assert.False(tail.Enabled);
        Send(InputEventKind.PointerDown, centre + new Vector2(40f, 40f));
        world.Step();
        world.Step();
        Assert.True(tail.Enabled);
        Send(InputEventKind.PointerMove, centre + new Vector2(80f, 40f));
        Send(InputEventKind.PointerUp, centre + new Vector2(80f, 40f));
        world.Step();
        Assert.True(tail.Enabled);

        Seconds(0.5f);

        Assert.False(tail.Enabled);
    }

    /// <summary>Eight effects at once take the seven pooled ones and make an eighth; once they have ended the pool holds seven again.</summary>
    [Fact]
    public void The_pool_keeps_seven_idle_effects()
    {
        Assert.Equal(7, touch.PooledCount);
        for (int i = 0; i < 8; i++)
        {
            Send(InputEventKind.PointerDown, centre);
            Send(InputEventKind.PointerUp, centre);
            world.Step();
        }
        Assert.Equal(8, Playing);
        Assert.Equal(0, touch.PooledCount);

        Seconds(1f);

        Assert.Equal(0, Playing);
        Assert.Equal(7, touch.PooledCount);
        Assert.Equal(7, Effects);
    }

    /// <summary>Allowed, the screen saver shows at the first check after the idle time and a touch hides it; not allowed, it never shows.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_screen_saver_shows_after_the_idle_time_while_allowed(bool allowed)
    {
        world.Manager.ConfigData!.TranslucentSec = 60f;
        touch.UseScreenSave = () => allowed;
        Seconds(59f);
        Assert.False(UiDriver.IsShown(WindowKind.ScreenSaver));
        Seconds(7f);
        Assert.Equal(allowed, UiDriver.IsShown(WindowKind.ScreenSaver));

        Send(InputEventKind.PointerDown, centre);
        Send(InputEventKind.PointerUp, centre);
        world.Step();
        Assert.False(UiDriver.IsShown(WindowKind.ScreenSaver));
    }
}
