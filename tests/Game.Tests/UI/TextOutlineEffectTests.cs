using System.Numerics;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class TextOutlineEffectTests : IDisposable
{
    private const string FontFile = "assets/fonts/NanumGothic.ttf";
    private static readonly Color Outline = new(10, 20, 30, 200);
    private static readonly Vector2 GlyphUv1 = new(0.5f, 0.25f);

    private readonly UiScene _scene = new();

    public void Dispose() => _scene.Dispose();

    public static TheoryData<bool> Kinds => new() { false, true };

    /// <summary>The copy offsets for a distance of (2, 3), in order: the four diagonals, or the eight of the eight-way outline.</summary>
    private static Vector2[] Offsets(bool eightWay) => eightWay
        ?
        [
            new(-1 * 2f * 0.707f, -1 * 3f * 0.707f), new(-1 * 2f * 0.707f, 1 * 3f * 0.707f),
            new(1 * 2f * 0.707f, -1 * 3f * 0.707f), new(1 * 2f * 0.707f, 1 * 3f * 0.707f),
            new(-2f, 0f), new(2f, 0f), new(0f, -3f), new(0f, 3f),
        ]
        : [new(2f, 3f), new(2f, -3f), new(-2f, 3f), new(-2f, -3f)];

    /// <summary>An outline effect (distance (2, 3)) on the object of a label drawn with <paramref name="shader"/> (none: no material).</summary>
    private ShadowMeshEffect Effect(bool eightWay, string? shader = null, bool useGraphicAlpha = false, string text = "")
    {
        var rect = _scene.Rect("Text", new Vector2(100, 100), new Vector2(300, 80));
        rect.SceneObject.AddPart(new Label
        {
            Material = shader is null ? null : new Material(shader),
            Font = text.Length == 0 ? null : new UiFont(FindFont(), 32),
            FontSize = 30,
            Text = text,
        });
        ShadowMeshEffect effect = eightWay ? new TextEightWayOutlineEffect() : new TextOutlineShadowEffect();
        effect.EffectColor = Outline;
        effect.EffectDistance = new Vector2(2, 3);
        effect.UseGraphicAlpha = useGraphicAlpha;
        return rect.SceneObject.AddPart(effect);
    }

    /// <summary>One glyph: a quad as six vertices, with a colour of alpha <paramref name="alpha"/> and a marked uv1.</summary>
    private static MeshBuilder OneGlyph(byte alpha = 255)
    {
        var mesh = new MeshBuilder();
        var color = new Color(250, 240, 230, alpha);
        mesh.AddQuad(
            new UiVertex(new Vector2(10, 40), color, new Vector2(0, 0), GlyphUv1),
            new UiVertex(new Vector2(25, 40), color, new Vector2(1, 0), GlyphUv1),
            new UiVertex(new Vector2(25, 10), color, new Vector2(1, 1), GlyphUv1),
            new UiVertex(new Vector2(10, 10), color, new Vector2(0, 1), GlyphUv1));
        return mesh;
    }

    private static string FindFont()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, FontFile))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, FontFile);
    }

    /// <summary>
    /// One glyph (6 vertices) becomes 30 with four copies and 54 with eight: each block of six is the glyph moved by
    /// the next offset in the effect colour (the first eight-way copy by (−1.414, −2.121) in 32-bit floats), and the
    /// glyph itself comes last, unchanged.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Copies_come_first_in_order_and_the_glyph_last(bool eightWay)
    {
        var effect = Effect(eightWay);
        var mesh = OneGlyph();
        var glyph = mesh.Vertices.ToArray();
        effect.ModifyMesh(mesh);

        var offsets = Offsets(eightWay);
        var result = mesh.Vertices.ToArray();
        Assert.Equal(6 * (offsets.Length + 1), result.Length);
        Assert.Equal(glyph, result[^6..]);
        for (int k = 0; k < offsets.Length; k++)
        {
            for (int i = 0; i < 6; i++)
            {
                var v = result[k * 6 + i];
                Assert.Equal(glyph[i].Position + offsets[k], v.Position);
                Assert.Equal(Outline, v.Color);
                Assert.Equal(glyph[i].Uv0, v.Uv0);
            }
        }
        if (eightWay) Assert.Equal(new Vector2(-1.414f, -2.121f), offsets[0]);
    }

    /// <summary>With the graphic's alpha a copy's alpha is the outline's times the glyph's over 255 (integers); otherwise the outline's.</summary>
    [Theory]
    [InlineData(true, 128, 100)]
    [InlineData(true, 77, 60)]
    [InlineData(false, 128, 200)]
    public void Copies_take_the_alpha_rule(bool useGraphicAlpha, byte glyphAlpha, byte copyAlpha)
    {
        var effect = Effect(eightWay: false, useGraphicAlpha: useGraphicAlpha);
        var mesh = OneGlyph(glyphAlpha);
        effect.ModifyMesh(mesh);
        var result = mesh.Vertices;
        for (int i = 0; i < 24; i++) Assert.Equal(Outline.WithAlpha(copyAlpha), result[i].Color);
        Assert.Equal(glyphAlpha, result[^1].Color.A);
    }

    /// <summary>Only a text drawn with the effect's own shader has the copies' uv1 zeroed; the glyph keeps its own.</summary>
    [Theory]
    [InlineData(false, TextOutlineTexts.OutlineShadowShader, true)]
    [InlineData(false, TextOutlineTexts.EightWayOutlineShader, false)]
    [InlineData(false, null, false)]
    [InlineData(true, TextOutlineTexts.EightWayOutlineShader, true)]
    [InlineData(true, "Default", false)]
    public void The_copies_lose_uv1_under_the_named_shader(bool eightWay, string? shader, bool marked)
    {
        var effect = Effect(eightWay, shader);
        var mesh = OneGlyph();
        effect.ModifyMesh(mesh);
        var result = mesh.Vertices;
        int copies = result.Length - 6;
        for (int i = 0; i < copies; i++) Assert.Equal(marked ? Vector2.Zero : GlyphUv1, result[i].Uv1);
        for (int i = copies; i < result.Length; i++) Assert.Equal(GlyphUv1, result[i].Uv1);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_inactive_effect_leaves_the_mesh_alone(bool eightWay)
    {
        var effect = Effect(eightWay);
        effect.Enabled = false;
        var mesh = OneGlyph();
        var before = mesh.Vertices.ToArray();
        effect.ModifyMesh(mesh);
        Assert.Equal(before, mesh.Vertices.ToArray());
    }

    /// <summary>
    /// On screen the label draws its glyph mesh with the copies first: the outline colour, moved by the offsets (local
    /// y up, so screen y down is −dy), then the glyph in the label's colour.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_label_draws_the_outline_before_its_glyph(bool eightWay)
    {
        Effect(eightWay, text: "A");
        _scene.Step();

        var draw = Assert.Single(_scene.Engine.Renderer.Commands, c => c.Kind == DrawCommandKind.GlyphMesh);
        var vertices = _scene.Engine.Renderer.MeshVertices.Skip(draw.VertexStart).Take(draw.VertexCount).ToArray();
        var offsets = Offsets(eightWay);
        Assert.Equal(6 * (offsets.Length + 1), vertices.Length);
        var glyph = vertices[^6..];
        Assert.All(glyph, v => Assert.Equal(Color.White, v.Color));
        for (int k = 0; k < offsets.Length; k++)
        {
            for (int i = 0; i < 6; i++)
            {
                var v = vertices[k * 6 + i];
                Assert.Equal(Outline, v.Color);
                Assert.True(Vector2.Distance(glyph[i].Position + new Vector2(offsets[k].X, -offsets[k].Y), v.Position) < 1e-3f);
            }
        }
    }
}
