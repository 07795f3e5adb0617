using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tweens;
using Xunit;

namespace CrystalNebula.Engine.Tests.Tweens;

public class TweenTests
{
    private const float Step = 0.1f;

    /// <summary>
    /// A 1 s linear move from x 0 to 10 after a delay, optionally killed after some frames: killing keeps the
    /// value where it stands (nothing is read during the delay), killing with completion jumps to the end and
    /// runs the completion action, and an unkilled tween lands exactly on the end value.
    /// </summary>
    [Theory]
    [InlineData(0f, -1, false, 10f, true)]
    [InlineData(0f, 5, false, 5f, false)]
    [InlineData(0f, 5, true, 10f, true)]
    [InlineData(0.5f, 3, false, 0f, false)]
    [InlineData(0.5f, 3, true, 10f, true)]
    [InlineData(0.5f, 8, false, 3f, false)]
    [InlineData(0.5f, 8, true, 10f, true)]
    public void Timing_delay_and_kill(float delay, int killAfterFrames, bool complete, float expectedX, bool expectCompleted)
    {
        using var host = new HeadlessHost();
        var node = host.World.CreateObject("mover").Node;
        int completions = 0;
        node.TweenLocalPosition(new Vector3(10f, 0f, 0f), 1f).SetDelay(delay).SetEase(Ease.Linear).OnComplete(() => completions++);

        for (int frame = 1; frame <= 20; frame++)
        {
            host.Step(Step);
            if (frame == killAfterFrames) Assert.Equal(1, node.KillTweens(complete));
        }

        Assert.Equal(expectedX, node.LocalPosition.X, 3);
        Assert.Equal(expectCompleted ? 1 : 0, completions);
        Assert.False(host.World.Tweens.IsTweening(node));
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>A tween made during a frame first counts time in the next one, and ends on the frame its duration is reached.</summary>
    [Fact]
    public void Starts_counting_in_the_frame_after_it_was_made_and_ends_on_time()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("o");
        bool done = false;
        var starter = obj.AddPart(new OneShot(p => p.Node.TweenLocalScale(3f, 0.5f).SetEase(Ease.Linear).OnComplete(() => done = true)));

        host.Step(0.25f); // made here, during the part pass: no share of this frame
        Assert.Equal(1f, obj.Node.LocalScale.X, 5);
        host.Step(0.25f);
        Assert.Equal(2f, obj.Node.LocalScale.X, 5);
        Assert.False(done);
        host.Step(0.25f);
        Assert.Equal(new Vector3(3f), obj.Node.LocalScale);
        Assert.True(done);
        Assert.Equal(0, host.World.Tweens.ActiveCount);
        Assert.True(starter.Fired);
    }

    /// <summary>Restart and yoyo passes, and an odd/even yoyo count deciding where the tween comes to rest.</summary>
    [Theory]
    [InlineData(2, LoopMode.Restart, 1.5f, 5f, 10f)]
    [InlineData(2, LoopMode.Yoyo, 1.5f, 5f, 0f)]
    [InlineData(3, LoopMode.Yoyo, 1.25f, 7.5f, 10f)]
    [InlineData(-1, LoopMode.Yoyo, 3.25f, 7.5f, 5f)]
    public void Loops(int loops, LoopMode mode, float probeAt, float expectedAtProbe, float expectedAtEnd)
    {
        using var host = new HeadlessHost();
        float value = 0f;
        var tween = host.World.Tweens.To(null, () => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, mode);
        var handle = tween.Handle;

        host.RunFor(probeAt, 0.25f);
        Assert.Equal(expectedAtProbe, value, 3);
        host.RunFor(10.5f - probeAt, 0.25f);
        Assert.Equal(expectedAtEnd, value, 3);
        Assert.Equal(loops < 0, handle.IsActive);
    }

    /// <summary>An unscaled tween runs while the game is frozen; a scaled one waits.</summary>
    [Fact]
    public void Unscaled_time_ignores_the_time_scale()
    {
        using var host = new HeadlessHost();
        var a = host.World.CreateObject("a").Node;
        var b = host.World.CreateObject("b").Node;
        a.TweenLocalPosition(new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear);
        b.TweenLocalPosition(new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear).SetUnscaledTime();
        host.World.Time.TimeScale = 0f;

        host.RunFrames(2, 0.25f);

        Assert.Equal(0f, a.LocalPosition.X);
        Assert.Equal(2f, b.LocalPosition.X, 5);
    }

    /// <summary>
    /// Several tweens on one node run together and one kill stops them all; tweens of a destroyed object stop
    /// without a completion call or an error; a handle to an ended tween stays inactive after its object is reused.
    /// </summary>
    [Fact]
    public void Several_tweens_one_kill_destroyed_targets_and_stale_handles()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("o");
        var node = obj.Node;
        int completions = 0;
        var move = node.TweenLocalPosition(new Vector3(8f, 0f, 0f), 1f).SetEase(Ease.Linear).Handle;
        node.TweenLocalScale(2f, 1f).SetEase(Ease.Linear);
        node.TweenLocalEulerAngles(new Vector3(0f, 0f, 90f), 1f).SetEase(Ease.Linear);
        host.RunFrames(2, 0.25f);
        Assert.Equal(4f, node.LocalPosition.X, 4);
        Assert.Equal(1.5f, node.LocalScale.Y, 4);
        Assert.Equal(45f, node.LocalEulerAngles.Z, 2);

        Assert.Equal(3, node.KillTweens());
        Assert.False(move.IsActive);
        var reused = node.TweenLocalPosition(Vector3.Zero, 1f);   // takes a pooled object
        Assert.True(reused.IsActive);
        move.Kill(); // stale: must not touch the new tween
        Assert.True(reused.IsActive);

        reused.OnComplete(() => completions++);
        obj.Destroy();
        host.RunFrames(10, 0.25f);
        Assert.Equal(0, completions);
        Assert.Equal(0, host.World.Tweens.ActiveCount);
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>Property tweens through getter and setter for a colour's alpha and a two-component size.</summary>
    [Fact]
    public void Property_tweens_of_colour_and_size()
    {
        using var host = new HeadlessHost();
        var widget = new FakeWidget();
        var tweens = host.World.Tweens;
        tweens.To(widget, () => widget.Tint, c => widget.Tint = c, Color.White.WithAlpha(0), 1f).SetEase(Ease.Linear);
        tweens.To(widget, () => widget.Size, s => widget.Size = s, new Vector2(200f, 100f), 1f).SetEase(Ease.Linear);

        host.RunFrames(2, 0.25f);
        Assert.InRange(widget.Tint.A, 127, 128);
        Assert.Equal(new Vector2(150f, 75f), widget.Size);

        Assert.Equal(2, tweens.Kill(widget, complete: true));
        Assert.Equal(0, widget.Tint.A);
        Assert.Equal(new Vector2(200f, 100f), widget.Size);
    }

    /// <summary>Every ease starts at 0 and ends at 1; the in-out curves pass the middle at one half.</summary>
    [Theory]
    [MemberData(nameof(AllEases))]
    public void Ease_endpoints(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        Assert.Equal(0f, Easing.Evaluate(ease, -1f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 2f), 5);
        Assert.Equal(0f, Easing.Evaluate(ease, 1e-6f), 2);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-6f), 2);
        if (ease.ToString().StartsWith("InOut", StringComparison.Ordinal)) Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);
    }

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    private sealed class FakeWidget
    {
        public Color Tint { get; set; } = Color.White;
        public Vector2 Size { get; set; } = new(100f, 50f);
    }

    private sealed class OneShot(Action<Part> action) : Part
    {
        public bool Fired { get; private set; }

        protected override void OnFrame()
        {
            if (Fired) return;
            Fired = true;
            action(this);
        }
    }
}
