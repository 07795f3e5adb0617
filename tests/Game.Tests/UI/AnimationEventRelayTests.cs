using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>Clip events played by the engine's animator reach the relay's handlers.</summary>
[Collection(UiCollection.Name)]
public sealed class AnimationEventRelayTests : IDisposable
{
    private readonly UiScene ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>An object with an animator whose one clip fires the relay's event with <paramref name="value"/> at its end.</summary>
    private static Animator Animated(SceneObject obj, float value = 1f)
    {
        var clip = new AnimationClip("Pop", 0.5f);
        clip.AddEvent(0.5f, "Set_AnimationEvent", value);
        clip.AddEvent(0.25f, "Other", 7f);
        var animator = obj.AddPart(new Animator());
        animator.AddState(clip);
        return animator;
    }

    private void Play(Animator animator)
    {
        Assert.True(animator.Play("Pop"));
        ui.RunFor(0.6f);
    }

    /// <summary>
    /// The clip's event calls each listed handler once with its value, whichever of relay and animator came first;
    /// a handler added twice is listed once and an empty one is skipped.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clip_event_reaches_each_handler_once(bool relayFirst)
    {
        var obj = ui.Engine.World.CreateObject("Fx");
        AnimationEventRelay relay;
        Animator animator;
        if (relayFirst)
        {
            relay = obj.AddPart(new AnimationEventRelay());
            animator = Animated(obj, 2.5f);
        }
        else
        {
            animator = Animated(obj, 2.5f);
            relay = obj.AddPart(new AnimationEventRelay());
        }
        var seen = new List<string>();
        Action<float> first = v => seen.Add("first " + v);
        relay.Set_Add(first);
        relay.Set_Add(null);
        relay.Set_Add(v => seen.Add("second " + v));
        relay.Set_Add(first);
        relay.Set_Add(null);
        Assert.Equal(3, relay.HandlerList.Count);

        Play(animator);

        Assert.Equal(["first 2.5", "second 2.5"], seen);
    }

    /// <summary>
    /// The pass reads the list as it goes: a handler added during the event is called in it, one that removes
    /// itself makes the next one miss this event (and only this one).
    /// </summary>
    [Fact]
    public void Handlers_changed_during_an_event_follow_the_list()
    {
        var obj = ui.Engine.World.CreateObject("Fx");
        var animator = Animated(obj);
        var relay = obj.AddPart(new AnimationEventRelay());
        var seen = new List<string>();
        Action<float> late = _ => seen.Add("late");
        Action<float>? once = null;
        once = _ =>
        {
            seen.Add("once");
            relay.Set_Remove(once);
        };
        relay.Set_Add(once);
        relay.Set_Add(_ => seen.Add("missed"));
        relay.Set_Add(_ =>
        {
            seen.Add("adder");
            relay.Set_Add(late);
        });

        Play(animator);
        Assert.Equal(["once", "adder", "late"], seen);

        seen.Clear();
        Play(animator);
        Assert.Equal(["missed", "adder", "late"], seen);
    }

    /// <summary>Removing a handler never added changes nothing; removing and clearing silence the event.</summary>
    [Fact]
    public void Remove_and_clear_change_the_list()
    {
        var obj = ui.Engine.World.CreateObject("Fx");
        var animator = Animated(obj);
        var relay = obj.AddPart(new AnimationEventRelay());
        int a = 0, b = 0;
        Action<float> first = _ => a++;
        Action<float> second = _ => b++;
        relay.Set_Add(first);
        relay.Set_Add(second);

        relay.Set_Remove(_ => { });
        Assert.Equal(2, relay.HandlerList.Count);
        relay.Set_Remove(first);
        Play(animator);
        Assert.Equal((0, 1), (a, b));

        relay.Set_Clear();
        Play(animator);
        Assert.Equal((0, 1), (a, b));
    }

    /// <summary>A copied object's relay starts with no handlers and hears only its own animator; a destroyed relay leaves its animator.</summary>
    [Fact]
    public void A_copy_hears_its_own_animator_and_a_destroyed_relay_leaves()
    {
        var template = ui.Engine.World.CreateObject("Fx");
        var templateAnimator = Animated(template);
        var templateRelay = template.AddPart(new AnimationEventRelay());
        int heardByTemplate = 0, heardByCopy = 0;
        templateRelay.Set_Add(_ => heardByTemplate++);

        var copy = template.Clone()!;
        var copyRelay = copy.GetPart<AnimationEventRelay>()!;
        Assert.Empty(copyRelay.HandlerList);
        copyRelay.Set_Add(_ => heardByCopy++);
        Play(copy.GetPart<Animator>()!);
        Assert.Equal((0, 1), (heardByTemplate, heardByCopy));
        Play(templateAnimator);
        Assert.Equal((1, 1), (heardByTemplate, heardByCopy));

        Assert.True(templateAnimator.Events.HasHandlers("Set_AnimationEvent"));
        templateRelay.Destroy();
        ui.Step();
        Assert.False(templateAnimator.Events.HasHandlers("Set_AnimationEvent"));
        Play(templateAnimator);
        Assert.Equal(1, heardByTemplate);
    }
}
