using System.Numerics;
using CrystalNebula.Engine.Animation;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// The shader that steps a sprite sheet on the drawing side. An <see cref="Image"/> whose material names this shader
/// shows one cell of its sprite, chosen from the material's properties and the world's game time:
/// cell n = floor((time − <see cref="StartTime"/>) × <see cref="FrameRate"/>), held on the last cell once a pass is
/// over and on cell 0 before it starts, in the <see cref="SpriteSheetLayout"/> order (left to right, top row first).
/// The main texture offset and scale are ignored. A sheet with no cells (no columns, rows or frames) draws nothing.
/// The cell sizes and the pass length are written for shaders that want them; this one derives them.
/// </summary>
public static class SpriteSheetShader
{
    public const string Name = "SpriteSheet";

    /// <summary>The texture whose offset a play resets.</summary>
    public const string SheetTexture = Material.MainTexture;

    public const string FrameCount = "_FrameCount";
    public const string Columns = "_Columns";
    public const string Rows = "_Rows";
    public const string CellWidth = "_CellWidth";
    public const string CellHeight = "_CellHeight";

    /// <summary>Frames a second: 1 / the frame period.</summary>
    public const string FrameRate = "_FrameRate";

    /// <summary>Seconds of one pass: frames × period.</summary>
    public const string PassSeconds = "_PassSeconds";

    /// <summary>Game time (seconds) at which the current pass began.</summary>
    public const string StartTime = "_StartTime";

    public static bool IsUsedBy(Material? material) => material is not null && string.Equals(material.Shader, Name, StringComparison.Ordinal);

    /// <summary>
    /// The texture region of the cell shown at <paramref name="time"/>, origin at the bottom left (as a main texture
    /// offset and scale); false when the sheet has no cells.
    /// </summary>
    public static bool TryGetCell(Material material, double time, out Vector2 offset, out Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(material);
        float rate = material.GetFloat(FrameRate);
        var layout = new SpriteSheetLayout(
            ToCount(material.GetFloat(Columns)), ToCount(material.GetFloat(Rows)), ToCount(material.GetFloat(FrameCount)),
            rate > 0f ? 1f / rate : 0f);
        if (layout.FrameCount == 0)
        {
            offset = Vector2.Zero;
            size = Vector2.Zero;
            return false;
        }
        int frame = layout.FrameAt(time - material.GetFloat(StartTime), loop: false);
        layout.CellUv(Math.Max(frame, 0), out offset, out size);
        return true;
    }

    private static int ToCount(float value) => value >= 1f && value < int.MaxValue ? (int)value : 0;
}
