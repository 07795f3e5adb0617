using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>What the last recorded frame painted of a label: glyphs of its colour on its rectangle.</summary>
public static class DrawnText
{
    /// <summary>The frame drew glyphs in the label's colour (any alpha above zero) whose pen positions or corners fall on the label's rectangle, widened by <paramref name="slack"/>.</summary>
    public static bool Of(RecordingRenderer renderer, Label label, float slack = 24f)
    {
        var bounds = ((RectNode)label.Node).ScreenBounds;
        var area = new Rect(bounds.X - slack, bounds.Y - slack, bounds.Width + 2 * slack, bounds.Height + 2 * slack);
        var colour = label.Color;
        foreach (var command in renderer.Commands)
        {
            if (command.Kind == DrawCommandKind.Glyph && Same(command.Color, colour) && area.Contains(command.From)) return true;
            if (command.Kind != DrawCommandKind.GlyphMesh) continue;
            for (int i = command.VertexStart; i < command.VertexStart + command.VertexCount; i++)
            {
                var vertex = renderer.MeshVertices[i];
                if (Same(vertex.Color, colour) && area.Contains(vertex.Position)) return true;
            }
        }
        return false;
    }

    private static bool Same(Color drawn, Color colour) => drawn.A > 0 && drawn.R == colour.R && drawn.G == colour.G && drawn.B == colour.B;
}
