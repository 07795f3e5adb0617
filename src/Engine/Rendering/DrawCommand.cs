using System.Numerics;

namespace CrystalNebula.Engine.Rendering;

/// <summary>
/// One call recorded by <see cref="RecordingRenderer"/>. Fields a kind does not use stay default:
/// <see cref="Rect"/> is the destination, fill or clip rectangle; a circle stores its centre in
/// <see cref="From"/> and radius in <see cref="Amount"/>; lines use From/To and Amount as thickness;
/// rounded rectangles keep the radius in Amount; glyphs and text keep the size in Amount; a polygon's points and
/// uvs are the recorder's <see cref="RecordingRenderer.PolygonPoints"/> from <see cref="VertexStart"/> on, a glyph
/// mesh's vertices its <see cref="RecordingRenderer.MeshVertices"/>.
/// </summary>
public readonly record struct DrawCommand(
    DrawCommandKind Kind,
    Rect Rect = default,
    Color Color = default,
    Vector2 From = default,
    Vector2 To = default,
    float Amount = 0f,
    float Rotation = 0f,
    int TextureId = 0,
    Rect Source = default,
    int FontId = 0,
    int Codepoint = 0,
    string? Text = null,
    float Spacing = 0f,
    int VertexStart = 0,
    int VertexCount = 0);
