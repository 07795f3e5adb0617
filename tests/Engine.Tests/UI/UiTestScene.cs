using System.Numerics;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tests.Text;
using CrystalNebula.Engine.UI;
using Xunit;

namespace CrystalNebula.Engine.Tests.UI;

/// <summary>Helpers shared by the UI tests: rectangles, the bundled font, the stock sprites, tolerant comparisons.</summary>
internal static class UiTestScene
{
    private static readonly Lazy<string> FontPath = new(() => BundledFont.FindPath("NanumGothic.ttf"));

    public static RectNode Rect(SceneObject parent, string name) =>
        (RectNode)parent.World.CreateObject<RectNode>(name, parent).Node;

    public static UiFont Font() => new(FontPath.Value, 32);

    /// <summary>
    /// The stock sprites, each on a texture of its own by default, so geometry tests read sources and texture
    /// coordinates in the picture's own pixels; <see cref="SpriteAtlasTests"/> covers the packed store.
    /// </summary>
    public static SpriteStore Sprites(HeadlessHost host, bool packPages = false)
    {
        var catalogue = new SpriteCatalogue();
        StockSprites.Register(catalogue);
        return new SpriteStore(catalogue, host.Renderer, packPages);
    }

    /// <summary>Presses at <paramref name="from"/>, moves by <paramref name="step"/> <paramref name="steps"/> times a frame each, and releases.</summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 step, int steps, bool release = true)
    {
        host.PointerDown(from);
        host.Step();
        var at = from;
        for (int i = 0; i < steps; i++)
        {
            at += step;
            host.PointerMove(at);
            host.Step();
        }
        if (!release) return;
        host.PointerUp(at);
        host.Step();
    }

    public static void Near(Rect expected, Rect actual, float tolerance = 0.01f) =>
        Assert.True(
            MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
            && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
