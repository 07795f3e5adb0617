using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Desktop.Gallery;

/// <summary>What the gallery draws with: the stock sprites uploaded through the renderer, and the bundled font.</summary>
public sealed record GalleryAssets(SpriteStore Sprites, UiFont Font)
{
    /// <param name="packPages">Put the pictures on shared atlas pages (false: a texture each, for comparisons).</param>
    public static GalleryAssets Load(IRenderer renderer, string assetsPath, bool packPages = true)
    {
        var catalogue = new SpriteCatalogue();
        StockSprites.Register(catalogue);
        return new GalleryAssets(new SpriteStore(catalogue, renderer, packPages), new UiFont(Path.Combine(assetsPath, "fonts", "NanumGothic.ttf"), 48));
    }
}
