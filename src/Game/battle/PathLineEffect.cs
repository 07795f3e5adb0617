using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Battle;

/// <summary>
/// Draws a line from a battle unit to the end of its way and lets its texture run along it: the picture repeats in
/// proportion to the line's length and slides at a fixed rate, so the line reads as a moving path. It sits on an
/// object below the unit and runs on the engine's start and frame steps; without a unit above it, it switches its
/// object off at start. A frame costs one subtraction, one length and two material writes, and allocates nothing.
/// </summary>
public sealed class PathLineEffect : UIElement
{
    /// <summary>The line; its point 1 is driven, point 0 stays as authored.</summary>
    public LineRenderer? line;

    /// <summary>Texture widths per second the picture slides; negative slides it the other way.</summary>
    public float offsetFactor;

    /// <summary>Picture repeats per unit of line length.</summary>
    public float scaleFactor;

    public Color baseColor;
    public Color dimColor;
    public float autoDimSec;

    /// <summary>The unit found at start.</summary>
    public SpaceObjectUnit? Unit { get; private set; }

    /// <summary>The slide, always strictly between −1 and 1, with the sign of the rate.</summary>
    public float ScrollOffset { get; private set; }

    protected override void OnStarted()
    {
        line ??= SceneObject.GetPart<LineRenderer>();
        Unit = FindUnit();
        if (Unit is null) SceneObject.SetActive(false);
    }

    protected override void OnFrame() => Step(Time.DeltaTime);

    /// <summary>One frame of <paramref name="seconds"/>: the end point follows the unit's way, the picture slides and stretches.</summary>
    internal void Step(float seconds)
    {
        if (Unit is not { } unit || line is null) return;
        var way = unit.Pos_End - unit.OwnTransform.LocalPosition;
        line.SetPosition(1, new Vector2(way.X, way.Y));
        float offset = ScrollOffset + seconds * offsetFactor;
        ScrollOffset = offset - MathF.Truncate(offset);
        var material = line.Material;
        material.MainTextureOffset = new Vector2(1f - ScrollOffset, 0f);
        material.MainTextureScale = new Vector2(way.Length() * scaleFactor, 1f);
    }

    private SpaceObjectUnit? FindUnit()
    {
        for (Node? node = Node; node is not null; node = node.Parent)
        {
            if (node.SceneObject.GetPart<SpaceObjectUnit>() is { } unit) return unit;
        }
        return null;
    }

    /// <summary>A copy looks for its own unit and line again.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        Unit = null;
        ScrollOffset = 0f;
    }
}
