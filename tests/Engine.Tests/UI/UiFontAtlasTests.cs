using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using Xunit;

namespace CrystalNebula.Engine.Tests.UI;

/// <summary>The font's atlas is built once from the required set and later code points are only added to it.</summary>
public class UiFontAtlasTests
{
    private static (HeadlessHost Host, UiFont Font, Label Label) Make(string prepared, string shown)
    {
        var host = new HeadlessHost();
        var font = UiTestScene.Font();
        font.Require(prepared.AsSpan());
        var canvas = Canvas.Create(host.World, "Canvas");
        var rect = UiTestScene.Rect(canvas.SceneObject, "Label");
        rect.SizeDelta = new Vector2(600, 100);
        var label = rect.SceneObject.AddPart(new Label { Font = font, FontSize = 30, Text = shown });
        return (host, font, label);
    }

    /// <summary>Guards against the old rebuild: a new code point used to load the whole font again with every glyph seen.</summary>
    [Fact]
    public void New_code_points_are_added_to_the_built_atlas_without_loading_it_again()
    {
        var (host, font, label) = Make("가나다 라", "가나");
        using var owner = host;
        host.Step();
        Assert.Equal(1, host.Renderer.FontLoads);
        Assert.Empty(host.Renderer.AddedGlyphs);
        var handle = font.GetHandle(host.Renderer);

        label.Text = "나라마바";
        host.Step();
        Assert.Equal(1, host.Renderer.FontLoads);
        Assert.Equal(new[] { (int)'마', '바' }, host.Renderer.AddedGlyphs);
        Assert.Equal(handle, font.GetHandle(host.Renderer));
        Assert.Equal(4, host.Renderer.Commands.Count(c => c.Kind == DrawCommandKind.Glyph));

        // Shown again, or already prepared: nothing more to add.
        label.Text = "바가 다";
        host.Step();
        Assert.Equal(2, host.Renderer.AddedGlyphs.Count);
        Assert.Equal(1, font.AtlasBuilds);
        Assert.Equal(1, font.AtlasTopUps);
    }

    /// <summary>The renderer gets the bytes the layout read, so it need not keep a second copy of the file.</summary>
    [Fact]
    public void The_atlas_is_loaded_from_the_bytes_the_layout_read()
    {
        var font = UiTestScene.Font();
        var renderer = new FileCapturingRenderer();
        font.GetHandle(renderer);
        Assert.True(renderer.File.Span == font.Face.FileBytes.Span);
        Assert.False(renderer.File.IsEmpty);
    }

    private sealed class FileCapturingRenderer : NullRenderer, IRenderer
    {
        public ReadOnlyMemory<byte> File { get; private set; }

        public FontHandle LoadFont(string path, ReadOnlyMemory<byte> file, int baseSize, ReadOnlySpan<int> codepoints)
        {
            File = file;
            return new FontHandle(1, baseSize);
        }
    }

    /// <summary>A released font leaves the renderer; shown again it is built anew from everything required so far.</summary>
    [Fact]
    public void A_released_atlas_leaves_the_renderer_and_is_built_again_whole_when_next_shown()
    {
        var (host, font, label) = Make("가나", "가나");
        using var owner = host;
        host.Step();
        label.Text = "가다";
        font.Release();
        Assert.Empty(host.Renderer.Fonts);

        host.Step();
        Assert.Single(host.Renderer.Fonts);
        Assert.Equal((2, 2, 0), (font.AtlasBuilds, host.Renderer.FontLoads, font.AtlasTopUps));
        Assert.Empty(host.Renderer.AddedGlyphs);
    }

    [Fact]
    public void A_listed_set_skips_spaces_and_controls_and_resolves_what_the_face_lacks()
    {
        var font = UiTestScene.Font();
        int before = font.CodepointCount;
        font.Require(new[] { ' ', '\n', 0x3000, 0x7F, '가', '가', 0x10FFFF, -5 }.AsSpan());
        // 가 is new; the unknown code point resolves to the replacement, which is always there; -5 is no code point.
        Assert.Equal(before + 1, font.CodepointCount);
    }

    /// <summary>Through a renderer that only inspects frames (one with the same owner) the font is not loaded a second time.</summary>
    [Fact]
    public void A_renderer_with_the_same_owner_shares_the_atlas()
    {
        var (host, font, _) = Make("", "Hi");
        using var owner = host;
        var inspector = new InspectingRenderer(host.Renderer);
        var handle = font.GetHandle(host.Renderer);
        Assert.Equal(handle, font.GetHandle(inspector));
        Assert.Equal(1, host.Renderer.FontLoads);
    }

    /// <summary>A kept glyph mesh is made again once the atlas changed under it (glyphs that landed, a page that grew).</summary>
    [Fact]
    public void A_glyph_mesh_is_rebuilt_when_the_atlas_changes()
    {
        var (host, font, label) = Make("", "Hi");
        using var owner = host;
        label.SceneObject.AddPart(new ShadowMeshEffect { EffectDistance = new Vector2(2, 2) });
        host.Step();
        host.Step();
        int built = label.MeshBuildCount;
        host.Renderer.AddGlyphs(font.GetHandle(host.Renderer), new[] { (int)'가' });
        host.Step();
        Assert.Equal(built + 1, label.MeshBuildCount);
        host.Step();
        Assert.Equal(built + 1, label.MeshBuildCount);
    }

    /// <summary>Inspects frames for the recording renderer, whose fonts it draws with.</summary>
    private sealed class InspectingRenderer(RecordingRenderer real) : NullRenderer, IRenderer
    {
        public IRenderer ResourceOwner => real;
        public override FontHandle LoadFont(string path, int baseSize, ReadOnlySpan<int> codepoints) => real.LoadFont(path, baseSize, codepoints);
        public override void ReleaseFont(FontHandle font) => real.ReleaseFont(font);
    }
}
