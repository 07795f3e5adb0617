using System.Numerics;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class SpriteSheetAnimatorTests : IDisposable
{
    /// <summary>Frames of 0.05 s: every 0.1 s frame period ends exactly on a frame.</summary>
    private const float Step = 0.05f;

    private static readonly TextureHandle SheetTexture = new(91, 500, 200);

    private readonly UiScene _scene = new();
    private readonly List<(int Frame, double Time)> _calls = new();

    public void Dispose() => _scene.Dispose();

    private double Now => _scene.Engine.World.Time.Time;

    private void Run(int frames) => _scene.Engine.RunFrames(frames, Step);

    /// <summary>An image animator on a 500 × 200 sheet of 100-pixel cells, its object active, nothing playing.</summary>
    private ImageFrameAnimator Sheet(int columns, int rows, int total, string name = "Effect", Material? template = null)
    {
        var rect = _scene.Rect(name, new Vector2(100, 100), new Vector2(100, 100));
        var image = rect.SceneObject.AddPart(new Image { Sprite = new Sprite("sheet", SheetTexture, new Rect(0, 0, 500, 200)) });
        return rect.SceneObject.AddPart(new ImageFrameAnimator
        {
            Img_Anima = image,
            UseMat = template ?? new Material(SpriteSheetTexts.Shader),
            HorizontalCount = columns,
            VertialCount = rows,
            TotalCount = total,
            FrameSec = 0.1f,
        });
    }

    /// <summary>Logs every frame callback from 0 to <paramref name="upTo"/> − 1 with the game time it ran at.</summary>
    private void Log(IUI_Animator animator, int upTo)
    {
        for (int f = 0; f < upTo; f++)
        {
            int frame = f;
            animator.AddEvent(f, _ => _calls.Add((frame, Now)));
        }
    }

    /// <summary>The cell the recording renderer drew the sheet with this frame, or −1 when it drew none.</summary>
    private int DrawnCell()
    {
        var draws = _scene.Engine.Renderer.Commands.Where(c => c.Kind == DrawCommandKind.Texture && c.TextureId == SheetTexture.Id).ToList();
        if (draws.Count == 0) return -1;
        var source = Assert.Single(draws).Source;
        Assert.Equal(new Vector2(100, 100), source.Size);
        return CellOf(source);
    }

    private static int CellOf(Rect source) => (int)MathF.Round(source.X / 100f) + 5 * (int)MathF.Round(source.Y / 100f);

    /// <summary>Frame numbers outside the sheet and missing callbacks are ignored; a frame keeps one callback, the last.</summary>
    [Fact]
    public void Frame_callbacks_are_one_a_frame_inside_the_sheet()
    {
        var empty = Sheet(5, 2, 0, "Empty");
        Assert.Equal(-1, empty.LastFrameNumber);
        empty.AddEvent(-1, _ => _calls.Add((-1, 0)));
        empty.AddEvent(0, _ => _calls.Add((0, 0)));

        var sheet = Sheet(5, 2, 3);
        sheet.AddEvent(1, _ => _calls.Add((100, 0)));
        sheet.AddEvent(1, _ => _calls.Add((1, 0)));
        sheet.AddEvent(2, null);
        sheet.AddEvent(3, _ => _calls.Add((3, 0)));
        sheet.DeleteEvent(0);
        empty.Play();
        sheet.Play();
        Run(10);

        Assert.Equal([1], _calls.Select(c => c.Frame));
    }

    /// <summary>
    /// A 4 × 2 sheet said to hold 10 frames plays the 8 that fit, and keeps 8 as its count from then on: a callback
    /// registered at frame 9 before the first play never runs.
    /// </summary>
    [Fact]
    public void A_count_above_the_grid_is_cut_at_the_first_play()
    {
        var sheet = Sheet(4, 2, 10);
        Log(sheet, 10);
        Assert.Equal(9, sheet.LastFrameNumber);
        sheet.Play();
        Run(40);

        Assert.Equal(Enumerable.Range(0, 8), _calls.Select(c => c.Frame));
        Assert.Equal(8, sheet.TotalCount);
        Assert.Equal(7, sheet.LastFrameNumber);
    }

    /// <summary>A pass count below 1 plays one pass and is stored as 1.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void A_pass_count_below_one_plays_once(int loopCount)
    {
        var sheet = Sheet(5, 2, 4);
        sheet.LoopCount = loopCount;
        Log(sheet, 4);
        sheet.Play();
        Run(40);

        Assert.Equal([0, 1, 2, 3], _calls.Select(c => c.Frame));
        Assert.Equal(1, sheet.LoopCount);
    }

    /// <summary>
    /// Two passes of ten frames at 0.1 s: the callbacks run 0.1 s of game time apart, the start time is written at
    /// the start of each pass, and the object goes off 2.0 s after the play, not a frame sooner.
    /// </summary>
    [Fact]
    public void Counted_passes_keep_the_frame_period_and_switch_off_at_the_end()
    {
        var sheet = Sheet(5, 2, 10);
        sheet.LoopCount = 2;
        var starts = new List<float>();
        for (int f = 0; f < 10; f++)
        {
            int frame = f;
            sheet.AddEvent(f, a =>
            {
                _calls.Add((frame, Now));
                if (frame == 0) starts.Add(sheet.Get_Material()!.GetFloat(SpriteSheetTexts.StartTime));
            });
        }
        Run(1);
        double t0 = Now;
        sheet.Play();

        Run(39);
        Assert.True(sheet.SceneObject.ActiveSelf);
        Run(1);
        Assert.False(sheet.SceneObject.ActiveSelf);

        Assert.Equal(Enumerable.Range(0, 10).Concat(Enumerable.Range(0, 10)), _calls.Select(c => c.Frame));
        for (int i = 0; i < _calls.Count; i++) Assert.Equal(t0 + i * 0.1, _calls[i].Time, 5);
        Assert.Equal(2, starts.Count);
        Assert.Equal(t0, starts[0], 5);
        Assert.Equal(t0 + 1.0, starts[1], 5);
    }

    /// <summary>Play during a play starts again from frame 0, whose callback runs at once.</summary>
    [Fact]
    public void Play_while_playing_restarts_at_frame_zero()
    {
        var sheet = Sheet(5, 2, 10);
        Log(sheet, 10);
        sheet.Play();
        Run(6);
        sheet.Play();
        Assert.Equal([0, 1, 2, 3, 0], _calls.Select(c => c.Frame));
        Run(4);
        Assert.Equal([0, 1, 2, 3, 0, 1, 2], _calls.Select(c => c.Frame));
    }

    /// <summary>A looping play repeats its frames and keeps its object on, whatever IsEndOff says, until Stop.</summary>
    [Fact]
    public void A_looping_play_runs_until_stopped()
    {
        var sheet = Sheet(5, 1, 5);
        sheet.IsLoop = true;
        Log(sheet, 5);
        sheet.Play();
        Run(60);
        Assert.True(sheet.SceneObject.ActiveSelf);
        // Frame 30 begins exactly 3 s after the play.
        Assert.Equal(Enumerable.Range(0, 31).Select(i => i % 5), _calls.Select(c => c.Frame));

        sheet.Stop();
        Assert.False(sheet.SceneObject.ActiveSelf);
        sheet.SceneObject.SetActive(true);
        Run(10);
        Assert.Equal(31, _calls.Count);
    }

    /// <summary>The frame period is taken once, at the first play; a later change does not reach it.</summary>
    [Fact]
    public void The_frame_period_is_fixed_at_the_first_play()
    {
        var sheet = Sheet(5, 2, 3);
        Log(sheet, 3);
        sheet.Play();
        Run(10);
        sheet.FrameSec = 0.5f;
        _calls.Clear();
        double t0 = Now;
        sheet.Play();
        Run(10);
        Assert.Equal([0.0, 0.1, 0.2], _calls.Select(c => Math.Round(c.Time - t0, 5)));
    }

    /// <summary>
    /// A sheet without columns or rows, and a looping play of no frames, end the play at once (a looping pass of no
    /// frames would otherwise repeat without waiting): no callback, the object off as after a counted play. A
    /// counted play of such a sheet still raises a pass count below 1 to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 10, false)]
    [InlineData(5, 0, 10, true)]
    [InlineData(-2, -3, 5, false)]
    [InlineData(5, 2, 0, true)]
    public void An_empty_sheet_ends_the_play(int columns, int rows, int total, bool loop)
    {
        var sheet = Sheet(columns, rows, total);
        sheet.IsLoop = loop;
        sheet.LoopCount = 0;
        Log(sheet, total);
        sheet.Play();
        Assert.False(sheet.SceneObject.ActiveSelf);
        Assert.Equal(loop ? 0 : 1, sheet.LoopCount);
        Run(10);
        Assert.Empty(_calls);
    }

    /// <summary>Without a material, or without a running scheduler host, Play only switches the object on.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Play_without_a_material_or_a_host_only_switches_on(bool hostOff)
    {
        var sheet = Sheet(5, 2, 10);
        if (hostOff) _scene.Host.SceneObject.SetActive(false);
        else sheet.Img_Anima = null;
        Log(sheet, 10);
        sheet.SceneObject.SetActive(false);

        sheet.Play();
        Run(30);
        Assert.True(sheet.SceneObject.ActiveSelf);
        Assert.Empty(_calls);
    }

    /// <summary>
    /// A material gone mid-play: a loop ends before its next frame and a counted play leaves the pass; the object goes
    /// off only when that was the last pass (the next pass would find no material and end the play there).
    /// </summary>
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(false, 2, true)]
    [InlineData(true, 1, true)]
    public void A_material_gone_mid_play_ends_it(bool loop, int loopCount, bool staysOn)
    {
        var sheet = Sheet(5, 2, 10);
        sheet.IsLoop = loop;
        sheet.LoopCount = loopCount;
        Log(sheet, 10);
        sheet.Play();
        Run(5);
        sheet.Img_Anima = null;
        Run(40);

        Assert.Equal([0, 1, 2], _calls.Select(c => c.Frame));
        Assert.Equal(staysOn, sheet.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The routine runs on the scheduler's host, yet hiding the effect's panel stops it; showing the panel again
    /// starts over with IsAuto (IsEndOff clear, so the effect's own object stays on).
    /// </summary>
    [Fact]
    public void Disabling_stops_the_play_and_enabling_restarts_it_with_auto_play()
    {
        var panel = _scene.Rect("Panel", Vector2.Zero, new Vector2(300, 300));
        var sheet = Sheet(5, 2, 10);
        sheet.SceneObject.Node.SetParent(panel, keepWorld: false);
        sheet.IsAuto = true;
        sheet.IsEndOff = false;
        sheet.IsLoop = true;
        Log(sheet, 10);
        sheet.SceneObject.SetActive(false);
        sheet.SceneObject.SetActive(true);
        Run(4);
        Assert.Equal([0, 1, 2], _calls.Select(c => c.Frame));

        panel.SceneObject.SetActive(false);
        Run(10);
        Assert.Equal(3, _calls.Count);
        panel.SceneObject.SetActive(true);
        Run(2);
        Assert.Equal([0, 1, 2, 0, 1], _calls.Select(c => c.Frame));
        Assert.True(sheet.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The picture steps on the drawing side: at each moment the image draws cell floor(elapsed / 0.1) of the 5 × 2
    /// sheet; a counted pass ends with the object off, a looping one starts over at cell 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(false, 2, 1)]
    [InlineData(false, 7, 3)]
    [InlineData(false, 19, 9)]
    [InlineData(false, 20, -1)]
    [InlineData(true, 20, 0)]
    [InlineData(true, 25, 2)]
    public void The_image_draws_the_cell_of_the_moment(bool loop, int frames, int cell)
    {
        var sheet = Sheet(5, 2, 10);
        sheet.IsLoop = loop;
        sheet.Play();
        Run(frames);
        Assert.Equal(cell, DrawnCell());
    }

    /// <summary>
    /// Image animators made from one template material animate materials of their own, so their start times do not
    /// meet; a material animator drives every image drawn with its material.
    /// </summary>
    [Fact]
    public void Image_animators_own_their_materials_and_a_material_animator_shares_its_one()
    {
        var template = new Material(SpriteSheetTexts.Shader);
        var first = Sheet(5, 2, 10, "First", template);
        var second = Sheet(5, 2, 10, "Second", template);
        Assert.NotSame(template, first.Get_Material());
        Assert.NotSame(first.Get_Material(), second.Get_Material());
        first.Play();
        Run(3);
        second.Play();
        Run(4);
        Assert.Equal([3, 2], SheetCells());

        first.IsEndOff = second.IsEndOff = false;
        first.Stop();
        second.Stop();
        var shared = new Material(SpriteSheetTexts.Shader);
        first.Img_Anima!.Material = second.Img_Anima!.Material = shared;
        var driver = _scene.Rect("Driver", Vector2.Zero, Vector2.One).SceneObject.AddPart(new MaterialFrameAnimator
        {
            Mat_Anima = shared, HorizontalCount = 5, VertialCount = 2, TotalCount = 10, FrameSec = 0.1f, IsLoop = true,
        });
        Assert.Same(shared, driver.Get_Material());
        driver.Play();
        Run(13);
        Assert.Equal([6, 6], SheetCells());
    }

    /// <summary>A copied effect is a new animator on the copied image, with a material of its own and no callbacks.</summary>
    [Fact]
    public void A_copy_starts_without_callbacks_on_its_own_image_and_material()
    {
        var template = Sheet(5, 2, 10);
        Log(template, 10);
        template.Play();
        Run(3);

        var copy = template.SceneObject.Clone(_scene.Canvas.SceneObject)!.GetPart<ImageFrameAnimator>()!;
        Assert.Same(copy.SceneObject.GetPart<Image>(), copy.Img_Anima);
        Assert.NotSame(template.Get_Material(), copy.Get_Material());
        _calls.Clear();
        copy.Play();
        Run(5);
        Assert.Equal([2, 3, 4], _calls.Select(c => c.Frame));
    }

    private int[] SheetCells() => _scene.Engine.Renderer.Commands
        .Where(c => c.Kind == DrawCommandKind.Texture && c.TextureId == SheetTexture.Id).Select(c => CellOf(c.Source)).ToArray();
}
