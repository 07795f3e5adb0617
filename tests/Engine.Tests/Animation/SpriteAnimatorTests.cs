/*
 * Tests two ways of showing sprites over time: cells of a texture sheet, and named lists of
 * sprites. The first tests call the sheet layout directly, as plain arithmetic from time to cell
 * and from cell to texture region. The others put an animator on an object in a headless world,
 * step the world by fixed frames, and read what reached a small recording part on the same object.
 * Frame index, completion and the recorded picture are checked together, so an animator that
 * counts rightly but does not tell its target fails.
 */
using System.Numerics;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;
using Xunit;

namespace CrystalNebula.Engine.Tests.Animation;

public class SpriteAnimatorTests
{
    /// <summary>
    /// Four columns, two rows, 8 cells at 0.1 s each: a cell is 0.25 by 0.5 of the texture and one
    /// pass lasts 0.8 s.
    /// </summary>
    private static readonly SpriteSheetLayout FourByTwo = new(4, 2, 8, 0.1f);

    /// <summary>Cell n = floor(elapsed / period): wrapped when looping, held on the last cell otherwise.</summary>
    [Theory]
    [InlineData(0.0, false, 0)]
    [InlineData(0.05, false, 0)]
    [InlineData(0.1, false, 1)]
    [InlineData(0.35, false, 3)]
    [InlineData(0.79, false, 7)]
    [InlineData(0.8, false, 7)]
    [InlineData(5.0, false, 7)]
    [InlineData(0.8, true, 0)]
    [InlineData(1.25, true, 4)]
    [InlineData(-0.1, true, -1)]
    public void Sheet_cell_at_given_times(double elapsed, bool loop, int expected) =>
        Assert.Equal(expected, FourByTwo.FrameAt(elapsed, loop));

    /// <summary>Cells count left to right, top row first; texture offsets have their origin at the bottom left; a count above the grid is cut.</summary>
    [Theory]
    [InlineData(0, 0f, 0.5f)]
    [InlineData(3, 0.75f, 0.5f)]
    [InlineData(5, 0.25f, 0f)]
    public void Sheet_cell_texture_region(int cell, float x, float y)
    {
        // Cell 5 is column 5 % 4 = 1 in the second row, so x = 1 * 0.25 and y = 0, the bottom half
        // of the texture.
        FourByTwo.CellUv(cell, out var offset, out var size);
        Assert.Equal(new Vector2(x, y), offset);
        Assert.Equal(new Vector2(0.25f, 0.5f), size);
        Assert.Equal(8, (FourByTwo with { Count = 10 }).FrameCount);
    }

    [Fact]
    public void Sheet_animator_steps_its_target_on_game_time_and_completes_once()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("spark");
        var target = obj.AddPart(new SheetTarget());
        var animator = obj.AddPart(new SheetCellAnimator { Layout = FourByTwo });
        int completed = 0;
        animator.Completed += _ => completed++;

        // The first cell must be shown by Play itself, before any frame has run.
        animator.Play();
        Assert.Equal(new Vector2(0f, 0.5f), target.Offset);
        host.RunFrames(5, 0.05f);      // 0.25 s
        Assert.Equal(2, animator.CurrentFrame);
        Assert.Equal(new Vector2(0.5f, 0.5f), target.Offset);
        host.World.Time.TimeScale = 0f;
        host.RunFrames(10, 0.05f);     // frozen
        Assert.Equal(2, animator.CurrentFrame);
        host.World.Time.TimeScale = 1f;
        // Another 1.0 s brings the total to 1.25 s, well past the 0.8 s pass, so the surplus
        // frames would expose a second completion.
        host.RunFrames(20, 0.05f);
        Assert.Equal(7, animator.CurrentFrame);
        Assert.Equal(1, completed);
        Assert.False(animator.IsPlaying);
    }

    /// <summary>A named sequence at 10 frames a second: frames by time, loop wrap, a single pass holds its last frame.</summary>
    [Theory]
    [InlineData(true, 0.25f, 2)]
    [InlineData(true, 0.45f, 0)]
    [InlineData(false, 0.45f, 3)]
    public void Sequence_animator_shows_sprites_by_time(bool loop, float after, int expectedFrame)
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("coin");
        var target = obj.AddPart(new SpriteTarget());
        var animator = obj.AddPart(new SpriteSequenceAnimator<string>());
        animator.Add(new SpriteSequence<string>("spin", ["a", "b", "c", "d"], 10f, loop));
        bool done = false;
        animator.Completed += _ => done = true;

        Assert.True(animator.Play("spin"));
        Assert.Equal("a", target.Shown);
        // At 10 frames a second 0.45 s is index 4 of a four-sprite list: looping wraps it to 0, a
        // single pass holds 3.
        host.RunFor(after, 0.05f);

        Assert.Equal(expectedFrame, animator.CurrentFrame);
        Assert.Equal("abcd"[expectedFrame].ToString(), target.Shown);
        Assert.Equal(!loop, done);
        Assert.False(animator.Play("missing"));
    }

    private sealed class SheetTarget : Part, ISpriteSheetTarget
    {
        /// <summary>
        /// Starts at -1, which no cell has as its offset, so a target that was not called cannot
        /// pass for one showing a cell.
        /// </summary>
        public Vector2 Offset { get; private set; } = new(-1f);

        public void ShowTextureRegion(Vector2 offset, Vector2 scale) => Offset = offset;
    }

    private sealed class SpriteTarget : Part, ISpriteTarget<string>
    {
        public string? Shown { get; private set; }

        public void ShowSprite(string? sprite) => Shown = sprite;
    }
}
