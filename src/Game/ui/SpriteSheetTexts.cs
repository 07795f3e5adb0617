using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

/// <summary>
/// Built-in texts of the sprite-sheet animators: the shader that steps a sheet and the names of the material
/// properties a play writes, in the order it writes them. They are the names the engine's sheet shader reads; the
/// two start times share one property, since a play is either looping or counted.
/// </summary>
public static class SpriteSheetTexts
{
    /// <summary>The shader a sheet material names (<c>new Material(SpriteSheetTexts.Shader)</c>).</summary>
    public const string Shader = SpriteSheetShader.Name;

    public const string SheetTexture = SpriteSheetShader.SheetTexture;
    public const string TotalCount = SpriteSheetShader.FrameCount;
    public const string HorizontalCount = SpriteSheetShader.Columns;
    public const string VertialCount = SpriteSheetShader.Rows;
    public const string CellWidth = SpriteSheetShader.CellWidth;
    public const string CellHeight = SpriteSheetShader.CellHeight;
    public const string FrameRate = SpriteSheetShader.FrameRate;
    public const string PassSeconds = SpriteSheetShader.PassSeconds;
    public const string LoopStartTime = SpriteSheetShader.StartTime;
    public const string StartTime = SpriteSheetShader.StartTime;
}
