using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using Xunit;

namespace CrystalNebula.Engine.Tests.UI;

public class LabelMeshTests
{
    private static readonly Color Shade = new(10, 20, 30, 200);

    private static (HeadlessHost Host, Label Label, ShadowMeshEffect Shadow) Make(string text)
    {
        var host = new HeadlessHost();
        var canvas = Canvas.Create(host.World, "Canvas");
        var rect = UiTestScene.Rect(canvas.SceneObject, "Label");
        rect.SizeDelta = new Vector2(400, 100);
        var label = rect.SceneObject.AddPart(new Label { Font = UiTestScene.Font(), FontSize = 30, Text = text, Color = new Color(250, 240, 230) });
        var shadow = rect.SceneObject.AddPart(new ShadowMeshEffect { EffectColor = Shade, EffectDistance = new Vector2(3, 4), UseGraphicAlpha = false });
        return (host, label, shadow);
    }

    /// <summary>
    /// With an effect the label draws one glyph mesh: six vertices a glyph, placed where the renderer would paint the
    /// glyph, the shadow's copy (moved up by y in local space, so up on screen) before the glyphs.
    /// </summary>
    [Fact]
    public void An_effect_draws_its_copy_before_the_glyph_quads()
    {
        var (host, label, shadow) = Make("Hi");
        using var owner = host;
        host.Step();
        Assert.DoesNotContain(host.Renderer.Commands, c => c.Kind == DrawCommandKind.Glyph);
        var mesh = Assert.Single(host.Renderer.Commands, c => c.Kind == DrawCommandKind.GlyphMesh);
        Assert.Equal(24, mesh.VertexCount);
        var vertices = host.Renderer.MeshVertices.Skip(mesh.VertexStart).Take(mesh.VertexCount).ToArray();

        for (int i = 0; i < 12; i++)
        {
            Assert.Equal(Shade, vertices[i].Color);
            Assert.Equal(label.Color, vertices[12 + i].Color);
            UiTestScene.Near(vertices[12 + i].Position + new Vector2(3, -4), vertices[i].Position);
        }

        shadow.Enabled = false;
        host.Step();
        var glyphs = host.Renderer.Commands.Where(c => c.Kind == DrawCommandKind.Glyph).ToArray();
        Assert.Equal(2, glyphs.Length);
        Assert.DoesNotContain(host.Renderer.Commands, c => c.Kind == DrawCommandKind.GlyphMesh);
        for (int g = 0; g < 2; g++)
        {
            // The recorder's glyph picture: half the size wide, the size tall, from the line-box position.
            var quad = vertices.AsSpan(12 + g * 6, 6);
            UiTestScene.Near(glyphs[g].From, quad[0].Position);
            UiTestScene.Near(glyphs[g].From + new Vector2(15, 30), quad[2].Position);
            Assert.Equal(new Vector2(0, 0), quad[0].Uv0);
            Assert.Equal(new Vector2(1, 1), quad[2].Uv0);
        }
    }

    /// <summary>The mesh is built once and kept; a change of text, colour or an effect setting rebuilds it once.</summary>
    [Fact]
    public void The_mesh_is_rebuilt_only_when_what_it_is_made_from_changes()
    {
        var (host, label, shadow) = Make("Steady");
        using var owner = host;
        host.RunFrames(5);
        Assert.Equal(1, label.MeshBuildCount);

        Action[] changes =
        [
            () => label.Text = "Changed",
            () => label.Color = Color.Black,
            () => shadow.EffectDistance = new Vector2(2, 2),
            () => label.Material = new Material("Other"),
            () => label.Rect!.SizeDelta = new Vector2(300, 100),
        ];
        for (int i = 0; i < changes.Length; i++)
        {
            changes[i]();
            host.RunFrames(3);
            Assert.Equal(2 + i, label.MeshBuildCount);
        }
    }

    /// <summary>A label drawn through its effects allocates nothing in a steady frame, nor in one that rebuilds its mesh.</summary>
    [Fact]
    public void Frames_with_an_effect_allocate_nothing()
    {
        var (host, label, _) = Make("수정 성운 Crystal Nebula");
        using var owner = host;
        host.RunFrames(5);
        Assert.Equal(0, AllocationProbe.LeastAllocated(() => host.RunFrames(50)));
        Assert.Equal(0, AllocationProbe.LeastAllocated(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                label.Color = (i & 1) == 0 ? Color.White : Color.Black;
                host.Step();
            }
        }));
    }
}
