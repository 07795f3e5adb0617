/*
 * Tells which fields of a recorded command carry data and how RecordingRenderer.DrawCalls batches
 * it.
 */
namespace CrystalNebula.Engine.Rendering;

/// <summary>What a <see cref="DrawCommand"/> recorded.</summary>
public enum DrawCommandKind
{
    Clear,
    Texture,
    FillRect,
    Polygon,
    FillRoundedRect,
    RectOutline,
    FillCircle,
    Line,
    Glyph,
    GlyphMesh,
    Text,
    PushClip,
    PopClip,
}
