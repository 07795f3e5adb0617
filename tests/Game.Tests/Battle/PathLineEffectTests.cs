/*
 * Checks PathLineEffect by launching a real unit, calling Step on its path line by hand and
 * comparing the line's end, texture scale and texture offset with values worked out from the
 * unit's position. Launch gives back the unit and its effect after two frames. Since xunit builds
 * the class anew for each case and then calls Dispose, no case sees another's world.
 */
using System.Numerics;
using CrystalNebula.Battle;
using CrystalNebula.Engine.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.Battle;

/// <summary>The path line of a unit: its end follows the unit's way and its picture slides and stretches with the line.</summary>
[Collection(UI.UiCollection.Name)]
public sealed class PathLineEffectTests : IDisposable
{
    private readonly BattleFieldWorld world = new();

    public void Dispose() => world.Dispose();

    private (SpaceObjectUnit Unit, PathLineEffect Path) Launch()
    {
        world.Field.CallObject(world.Row(105), 0); // a transport heading for a planet
        var unit = world.Field.Mover.List_MovingUnits[^1]!;
        world.Step(2);
        return (unit, unit.Obj_TargetLine!.SceneObject.GetPart<PathLineEffect>()!);
    }

    [Theory]
    [InlineData(0.25f, new[] { 0.75f, 0.5f, 0.25f, 1f })]
    [InlineData(-0.25f, new[] { 1.25f, 1.5f, 1.75f, 1f })]
    public void The_texture_offset_slides_by_the_rate_and_wraps_keeping_its_sign(float rate, float[] offsets)
    {
        var (_, path) = Launch();
        path.offsetFactor = rate;
        // A step of negative time brings the scroll back to zero, whatever Launch's frames added:
        // a scroll of 0.5 at rate 0.25 needs -2 s. The expected offsets are one minus the scroll,
        // so the fourth step completes a turn, wraps to 0 and shows 1.
        path.Step(-path.ScrollOffset / rate);
        for (int i = 0; i < offsets.Length; i++)
        {
            path.Step(1f);
            Assert.Equal(offsets[i], path.line!.Material.MainTextureOffset.X, 4);
        }
    }

    [Fact]
    public void The_line_runs_to_the_end_of_the_way_and_the_picture_repeats_with_its_length()
    {
        var (unit, path) = Launch();
        path.Step(0f);
        var way = unit.Pos_End - unit.OwnTransform.LocalPosition;
        Assert.Equal(new Vector2(way.X, way.Y), path.line!.End);
        Assert.Equal(way.Length() * path.scaleFactor, path.line.Material.MainTextureScale.X, 3);

        // Standing on its end point, the unit has a way of length zero, so the scale must be
        // exactly 0.
        unit.OwnTransform.LocalPosition = unit.Pos_End;
        path.Step(0f);
        Assert.Equal(0f, path.line.Material.MainTextureScale.X);
    }

    [Fact]
    public void Without_a_unit_above_it_the_effect_switches_itself_off_at_start()
    {
        var rect = world.Screen.Root.Kit.Rect(world.Stage!.StarWays[0], "Loose");
        rect.SceneObject.AddPart(new LineRenderer());
        var path = rect.SceneObject.AddPart(new PathLineEffect());
        world.Step();
        Assert.Null(path.Unit);
        Assert.False(rect.SceneObject.ActiveSelf);
    }
}
