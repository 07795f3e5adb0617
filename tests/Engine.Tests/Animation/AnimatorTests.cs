using System.Numerics;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using Xunit;

namespace CrystalNebula.Engine.Tests.Animation;

public class AnimatorTests
{
    private static AnimationClip MarkedClip(bool loop)
    {
        var clip = new AnimationClip("Marked", 1f, loop);
        clip.AddEvent(0f, "start").AddEvent(0.5f, "middle").AddEvent(1f, "end");
        return clip;
    }

    /// <summary>
    /// Every event fires once per pass: with small frames, with a frame that jumps over an event, with one frame
    /// covering several passes of a loop, and a clip that does not loop stops after its one pass.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.125f, 30, 1, 1, 1)]
    [InlineData(false, 1f, 0.375f, 3, 1, 1, 1)]   // 0.375 jumps over the middle event; it still fires once
    [InlineData(true, 1f, 0.125f, 20, 3, 3, 2)]   // 2.5 s: passes start at 0, 1, 2
    [InlineData(true, 1f, 0.375f, 7, 3, 3, 2)]    // 2.625 s in frames that skip events
    [InlineData(true, 5f, 0.5f, 1, 3, 3, 2)]      // one long frame over two whole passes
    [InlineData(true, 1f, 0.25f, 4, 2, 1, 1)]     // exactly 1.0 s: the end fires, the next pass has begun
    public void Events_fire_once_per_pass(bool loop, float speed, float step, int frames, int starts, int middles, int ends)
    {
        using var host = new HeadlessHost();
        var animator = host.World.CreateObject("fx").AddPart(new Animator { Speed = speed });
        animator.AddState(MarkedClip(loop));
        var counts = new Dictionary<string, int> { ["start"] = 0, ["middle"] = 0, ["end"] = 0 };
        foreach (var name in new[] { "start", "middle", "end" }) animator.Events.Register(name, _ => counts[name]++);

        Assert.True(animator.Play("Marked"));
        host.RunFrames(frames, step);

        Assert.Equal(starts, counts["start"]);
        Assert.Equal(middles, counts["middle"]);
        Assert.Equal(ends, counts["end"]);
        Assert.Equal(loop, animator.IsPlaying);
    }

    /// <summary>Keyframes of position, alpha, the active flag and a sprite frame are applied by time; the value of an event reaches its handler.</summary>
    [Fact]
    public void Tracks_apply_by_time_and_events_carry_their_value()
    {
        using var host = new HeadlessHost();
        var root = host.World.CreateObject("toast");
        var icon = root.CreateChild("Icon");
        var glow = icon.CreateChild("Glow");
        var tint = icon.AddPart(new Tinted());
        var frames = glow.AddPart(new FrameRecorder());
        var clip = new AnimationClip("Show", 1f);
        clip.Track("", ClipProperty.LocalPosition).Key(0f, new Vector3(0f, -100f, 0f)).Key(0.5f, Vector3.Zero);
        clip.Track("Icon", ClipProperty.Alpha).Key(0f, 0f).Key(1f, 1f);
        clip.Track("Icon/Glow", ClipProperty.SpriteFrame).Key(0f, 0f).Key(0.3f, 1f).Key(0.6f, 2f);
        clip.Track("Icon/Glow", ClipProperty.Active).Key(0f, true).Key(0.8f, false);
        clip.Track("Missing/Path", ClipProperty.LocalScale).Key(0f, Vector3.Zero);
        clip.AddEvent(1f, "Set_AnimationEvent", 1f);
        var animator = root.AddPart(new Animator());
        animator.AddState(clip);
        float received = 0f;
        animator.Events.Register("Set_AnimationEvent", v => received = v);

        animator.Play("Show");
        Assert.Equal(-100f, root.Node.LocalPosition.Y);   // the first pose is shown at once
        host.RunFrames(1, 0.25f);
        Assert.Equal(-50f, root.Node.LocalPosition.Y, 3);
        Assert.Equal(64, tint.Color.A);
        Assert.Equal(0, frames.Last);
        host.RunFrames(2, 0.25f);
        Assert.Equal(0f, root.Node.LocalPosition.Y, 3);
        Assert.Equal(2, frames.Last);
        Assert.True(glow.ActiveSelf);
        host.RunFrames(1, 0.25f);
        Assert.False(glow.ActiveSelf);
        Assert.Equal(255, tint.Color.A);
        Assert.Equal(1f, received);
        Assert.Equal(1f, animator.NormalizedTime, 4);
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>Disabling pauses the state; enabling again restarts it from 0 (its start event fires again).</summary>
    [Fact]
    public void Restarts_on_re_enable_and_honours_speed_and_stop()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("fx");
        var animator = obj.AddPart(new Animator { Speed = 2f });
        animator.AddState(MarkedClip(loop: true));
        int starts = 0;
        animator.Events.Register("start", _ => starts++);
        animator.Play("Marked");
        host.RunFrames(1, 0.2f);
        Assert.Equal(0.4f, animator.StateTime, 4);
        Assert.Equal(1, starts);

        obj.SetActive(false);
        host.RunFrames(3, 0.2f);
        obj.SetActive(true);
        Assert.Equal(0f, animator.StateTime);
        host.RunFrames(1, 0.2f);
        Assert.Equal(2, starts);

        animator.Stop();
        host.RunFrames(3, 0.2f);
        Assert.Equal(0.4f, animator.StateTime, 4);
        Assert.False(animator.Play("Unknown"));
    }

    /// <summary>A handler that starts another state stops the rest of the old pass's events.</summary>
    [Fact]
    public void A_handler_that_plays_another_state_ends_the_old_pass()
    {
        using var host = new HeadlessHost();
        var animator = host.World.CreateObject("fx").AddPart(new Animator());
        animator.AddState(MarkedClip(loop: false));
        animator.AddState(new AnimationClip("Idle", 1f, loop: true));
        int ends = 0;
        animator.Events.Register("middle", _ => animator.Play("Idle"));
        animator.Events.Register("end", _ => ends++);
        animator.Play("Marked");

        host.RunFrames(1, 1.5f);

        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(0, ends);
    }

    [Fact]
    public void Curves_interpolate_hold_and_read_zero_when_empty()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        var curve = new AnimationCurve().Add(1f, 10f).Add(0f, 0f).Add(2f, 0f);
        Assert.Equal(0f, curve.Evaluate(-1f));
        Assert.Equal(5f, curve.Evaluate(0.5f));
        Assert.Equal(5f, curve.Evaluate(1.5f));
        Assert.Equal(0f, curve.Evaluate(9f));
        var stepped = new AnimationCurve(stepped: true).Add(0f, 1f).Add(1f, 2f);
        Assert.Equal(1f, stepped.Evaluate(0.99f));
        Assert.Equal(2f, stepped.Evaluate(1f));
    }

    private sealed class Tinted : Part, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }

    private sealed class FrameRecorder : Part, ISpriteFrameTarget
    {
        public int Last { get; private set; } = -1;

        public void ShowFrame(int frame) => Last = frame;
    }
}
