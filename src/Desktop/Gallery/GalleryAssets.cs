using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Desktop.Gallery;

/// <summary>What the gallery draws with: the stock sprites uploaded through the renderer, and the bundled font.</summary>
public sealed record GalleryAssets(SpriteStore Sprites, UiFont Font)
{
    public static GalleryAssets Load(IRenderer renderer, string assetsPath)
    {
        var catalogue = new SpriteCatalogue();
        StockSprites.Register(catalogue);
        return new GalleryAssets(new SpriteStore(catalogue, renderer), new UiFont(Path.Combine(assetsPath, "fonts", "NanumGothic.ttf"), 48));
    }
}
