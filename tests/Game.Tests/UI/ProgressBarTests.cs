using System.Numerics;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Scrolling;
using CrystalNebula.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>A bar that keeps its value in the base's field and notes every value it is given.</summary>
public sealed class PlainBar : ProgressBar
{
    public List<float> Written { get; } = new();

    public override float ProgressSize
    {
        get => base.ProgressSize;
        set
        {
            Written.Add(value);
            base.ProgressSize = value;
        }
    }
}

/// <summary>The progress bar base and its two drawing variants: wrapping additions, animated steps, the label.</summary>
[Collection(UiCollection.Name)]
public sealed class ProgressBarTests : IDisposable
{
    private const float Frame = 0.0125f;

    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    private T MakeBar<T>(T bar, float width = 300f) where T : ProgressBar
    {
        var rect = scene.Rect("Bar", new Vector2(10, 10), new Vector2(width, 20));
        return rect.SceneObject.AddPart(bar);
    }

    private void Run(float seconds) => scene.Engine.RunFor(seconds, Frame);

    public static TheoryData<object?> NotFloats => new() { 1, 0.5d, 0.5m, "0.5", null, 0f };

    [Theory]
    [MemberData(nameof(NotFloats))]
    public void Only_a_non_zero_float_adds(object? item)
    {
        var bar = MakeBar(new PlainBar { IsAutoInit = true });
        bar.ProgressSize = 0.3f;

        bar.Work(item);
        Run(0.5f);

        Assert.Equal(0.3f, bar.ProgressSize);
    }

    /// <summary>
    /// An addition made at once keeps the fraction of addition + value (y − floor(y)), as an animated one ends: the bar
    /// wraps past 1 and below 0 the same way whichever path the addition takes.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0.5f, false, 0.2f)]
    [InlineData(0.2f, -0.5f, false, 0.7f)]
    [InlineData(0.1f, -1.25f, false, 0.85f)]
    [InlineData(0.5f, 1.25f, false, 0.75f)]
    [InlineData(0.2f, 0.02f, true, 0.22f)]
    [InlineData(0.2f, -0.02f, true, 0.18f)]
    [InlineData(0.25f, -0.25f, false, 0f)]
    public void An_immediate_addition_wraps(float start, float change, bool animate, float expected)
    {
        var bar = MakeBar(new PlainBar { IsAutoInit = true, ProgresiveAnimate = animate });
        bar.ProgressSize = start;
        bar.Written.Clear();

        bar.Work(change);

        Assert.Equal(expected, bar.ProgressSize, 5);
        Assert.Single(bar.Written);
    }

    /// <summary>The immediate and the stepped addition end on the same value, below zero and past one alike.</summary>
    [Theory]
    [InlineData(0.2f, -0.5f)]
    [InlineData(0.9f, 0.4f)]
    [InlineData(0.05f, -0.1f)]
    [InlineData(0.6f, 1.7f)]
    public void Both_ways_of_adding_end_on_the_same_value(float start, float change)
    {
        var now = MakeBar(new PlainBar { IsAutoInit = true });
        now.ProgressSize = start;
        now.Work(change);
        var stepped = MakeBar(new PlainBar { IsAutoInit = true, ProgresiveAnimate = true });
        stepped.ProgressSize = start;
        stepped.Work(change);
        Run(5f);

        Assert.Equal(stepped.ProgressSize, now.ProgressSize, 4);
    }

    /// <summary>
    /// An animated addition changes the value only through steps, one wait apart from one wait after the start,
    /// each the fraction of the signed sum rounded to 1/10000; an exact multiple of the interval has no remainder step.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, "0.001 0.034 0.067 0.1")]
    [InlineData(0f, 0.066f, "0.033 0.066")]
    [InlineData(0.95f, 0.1f, "0.951 0.984 0.017 0.05")]
    public void An_animated_addition_moves_in_steps(float start, float change, string expected)
    {
        var bar = MakeBar(new PlainBar { IsAutoInit = true, ProgresiveAnimate = true });
        bar.ProgressSize = start;
        bar.Written.Clear();

        bar.Work(change);
        Assert.Empty(bar.Written);
        var seen = new List<float>();
        for (int frame = 0; frame < 40; frame++)
        {
            Run(Frame);
            if (frame % 4 == 3) seen.Add(bar.ProgressSize);
        }

        var values = expected.Split(' ').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(values, bar.Written.ToArray());
        Assert.Equal(values, seen.Take(values.Length).ToArray());
    }

    [Fact]
    public void An_animated_subtraction_below_zero_ends_on_the_fraction_of_the_signed_sum()
    {
        var bar = MakeBar(new PlainBar { IsAutoInit = true, ProgresiveAnimate = true });
        bar.ProgressSize = 0.2f;

        bar.Work(-0.5f);
        Run(2f);

        Assert.Equal(0.7f, bar.ProgressSize, 5);
    }

    /// <summary>A second animated addition queued behind the first starts from where the first ended.</summary>
    [Fact]
    public void Two_animated_additions_in_a_row_both_count()
    {
        var bar = MakeBar(new PlainBar { IsAutoInit = true, ProgresiveAnimate = true });

        bar.Work(0.1f);
        bar.Work(0.1f);
        Run(0.2f);
        Assert.Equal(0.1f, bar.ProgressSize, 5);
        Run(0.5f);

        Assert.Equal(0.2f, bar.ProgressSize, 5);
    }

    [Theory]
    [InlineData(0f, 0.1f, 2f, 0.999f)]
    [InlineData(-1f, 0.1f, 0f, 0.001f)]
    [InlineData(0.2f, 0.2f, 0.5f, 0.5f)]
    public void The_interval_setters_keep_their_ranges(float time, float storedTime, float value, float storedValue)
    {
        var bar = MakeBar(new PlainBar());
        bar.AnimateTimeInterval = time;
        bar.AnimateValueInterval = value;

        Assert.Equal(storedTime, bar.AnimateTimeInterval);
        Assert.Equal(storedValue, bar.AnimateValueInterval);
    }

    /// <summary>Set-up finds the animator on the bar's object (or attaches one), shows it and hands it both intervals.</summary>
    [Fact]
    public void Set_up_hands_the_intervals_to_the_animator_on_the_bar()
    {
        var rect = scene.Rect("Bar", Vector2.Zero, new Vector2(100, 20));
        var existing = rect.SceneObject.AddPart(new AnimatedValueView { _EndWait = false });
        var bar = rect.SceneObject.AddPart(new PlainBar { _AnimateValueInterval = 0.05f, _AnimateTimeInterval = 0.2f });

        bar.SetActive(true);

        Assert.Same(existing, bar.ValueAnimator);
        Assert.Equal(0.05f, existing.AnimateValueInterval);
        Assert.Equal(0.2f, existing.AnimateTimeInterval);
        Assert.True(existing.IsFormInited);

        var fresh = MakeBar(new PlainBar { IsAutoInit = true });
        Assert.NotNull(fresh.ValueAnimator);
        Assert.Same(fresh.SceneObject, fresh.ValueAnimator!.SceneObject);
        Assert.Equal(0.033f, fresh.ValueAnimator.AnimateValueInterval);
        Assert.Equal(0.05f, fresh.ValueAnimator.AnimateTimeInterval);
    }

    /// <summary>A scene interval of 0 reaches the animator unchecked; an animated addition is then one step.</summary>
    [Fact]
    public void A_scene_value_interval_of_zero_animates_in_one_step()
    {
        var bar = MakeBar(new PlainBar { IsAutoInit = true, ProgresiveAnimate = true, _AnimateValueInterval = 0f });
        bar.Written.Clear();

        bar.Work(0.4f);
        Run(0.5f);

        Assert.Equal(new[] { 0.4f }, bar.Written);
    }

    [Fact]
    public void Hiding_the_bar_stops_its_animation()
    {
        var bar = MakeBar(new PlainBar { IsAutoInit = true, ProgresiveAnimate = true });
        bar.Work(0.5f);
        Run(0.1f);
        float reached = bar.ProgressSize;

        bar.SetActive(false);
        Run(1f);

        Assert.True(reached > 0f);
        Assert.Equal(reached, bar.ProgressSize);
    }

    /// <summary>The grid bar draws the value as the fill's share of the bar's own width and shows it in the label.</summary>
    [Theory]
    [InlineData(300f, 0.5f, 150f, 0.5f, "50%")]
    [InlineData(300f, 0.25f, 75f, 0.25f, "25%")]
    [InlineData(0f, 0.5f, 0f, 0f, "0%")]
    public void The_grid_bar_sizes_its_fill(float width, float set, float fill, float read, string label)
    {
        var rect = scene.Rect("Bar", new Vector2(10, 10), new Vector2(width, 20));
        var fillRect = scene.Rect("Fill", Vector2.Zero, new Vector2(width, 20), rect.SceneObject);
        var text = scene.Rect("Value", Vector2.Zero, new Vector2(80, 20), rect.SceneObject).SceneObject.AddPart(new Label());
        var bar = rect.SceneObject.AddPart(new GridProgressBar { IsAutoInit = true, Grid = fillRect, Label_ProgressValue = text });

        bar.ProgressSize = set;

        Assert.Equal(width, bar.FullWidth);
        Assert.Equal(fill, fillRect.Width);
        Assert.Equal(20f, fillRect.Height);
        Assert.Equal(read, bar.ProgressSize);
        Assert.Equal(label, text.Text);
    }

    /// <summary>The scroll bar variant shows the value as the handle size; only animated steps write its label.</summary>
    [Fact]
    public void The_scroll_bar_bar_sets_the_handle_size_and_leaves_the_label_to_the_steps()
    {
        var rect = scene.Rect("Bar", new Vector2(10, 10), new Vector2(300, 20));
        var track = scene.Rect("Track", Vector2.Zero, new Vector2(300, 20), rect.SceneObject);
        var scrollbar = track.SceneObject.AddPart(new Scrollbar { Direction = ScrollbarDirection.LeftToRight });
        var text = scene.Rect("Value", Vector2.Zero, new Vector2(80, 20), rect.SceneObject).SceneObject.AddPart(new Label { Text = "—" });
        var bar = rect.SceneObject.AddPart(new ScrollBarProgressBar { IsAutoInit = true, ScrollBar = scrollbar, Label_ProgressValue = text, ProgresiveAnimate = true });

        bar.ProgressSize = 0.4f;
        Assert.Equal(0.4f, scrollbar.Size);
        Assert.Equal("—", text.Text);

        bar.Work(0.1f);
        Run(0.5f);
        Assert.Equal(0.5f, scrollbar.Size, 5);
        Assert.Equal("50%", text.Text);
    }
}
