using System.Numerics;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using Xunit;
using CrystalNebula.Screens.Touch;

namespace CrystalNebula.Game.Tests.Characters;

/// <summary>The touch sprite animation: its frames across and down the sheet, its length, restarts and the end call.</summary>
[Collection(UiCollection.Name)]
public sealed class TouchSpriteAnimationTests : IDisposable
{
    private const float Frame = 0.033333f;

    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    private TouchSpriteAnimation Make(int total, int columns = 4, int rows = 4)
    {
        var rect = scene.Rect("Spark", new Vector2(10, 10), new Vector2(64, 64));
        var image = rect.SceneObject.AddPart(new Image());
        return rect.SceneObject.AddPart(new TouchSpriteAnimation { Img_TouchAnime = image, TotalCount = total, HorizontalCount = columns, VertialCount = rows });
    }

    /// <summary>A 4 × 4 sheet of ten frames: the top row, the second, two of the third, one frame each 1/30 s; then hidden and the end called once.</summary>
    [Fact]
    public void Ten_frames_of_a_four_by_four_sheet_run_across_and_down()
    {
        var spark = Make(10);
        int ends = 0;
        spark.EndHandler = _ => ends++;
        spark.SetMaterial();
        var seen = new List<Vector2>();
        spark.StartTouchAni();
        for (int i = 0; i < 12; i++)
        {
            if (spark.SceneObject.ActiveSelf) seen.Add(spark.Offset);
            scene.Engine.Step(Frame);
        }
        Vector2[] expected =
        [
            new(0f, 0.75f), new(0.25f, 0.75f), new(0.5f, 0.75f), new(0.75f, 0.75f),
            new(0f, 0.5f), new(0.25f, 0.5f), new(0.5f, 0.5f), new(0.75f, 0.5f),
            new(0f, 0.25f), new(0.25f, 0.25f),
        ];
        Assert.Equal(expected, seen);
        Assert.False(spark.SceneObject.ActiveSelf);
        Assert.Equal(1, ends);
    }

    /// <summary>No frames asked for still shows the first frame for one frame time; without set-up the window stays at (0, 1).</summary>
    [Fact]
    public void Zero_frames_show_one_and_no_set_up_shows_the_corner()
    {
        var spark = Make(0);
        int ends = 0;
        spark.EndHandler = _ => ends++;
        spark.StartTouchAni();
        Assert.True(spark.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(0f, 1f), spark.Offset);
        scene.Engine.Step(Frame);
        scene.Engine.Step(Frame);
        Assert.False(spark.SceneObject.ActiveSelf);
        Assert.Equal(1, ends);
    }

    /// <summary>A second start while playing starts over from the first frame; the end comes once, after the second run; disabling ends it without a call.</summary>
    [Fact]
    public void A_restart_begins_again_and_disabling_ends_without_the_call()
    {
        var spark = Make(4, 2, 2);
        int ends = 0;
        spark.EndHandler = _ => ends++;
        spark.SetMaterial();
        spark.StartTouchAni();
        scene.Engine.Step(Frame);
        scene.Engine.Step(Frame);
        spark.StartTouchAni();
        Assert.Equal(new Vector2(0f, 0.5f), spark.Offset);
        for (int i = 0; i < 3; i++) scene.Engine.Step(Frame);
        Assert.Equal(0, ends);
        for (int i = 0; i < 3; i++) scene.Engine.Step(Frame);
        Assert.Equal(1, ends);

        spark.StartTouchAni();
        spark.SceneObject.SetActive(false);
        for (int i = 0; i < 8; i++) scene.Engine.Step(Frame);
        Assert.Equal(1, ends);
    }
}
