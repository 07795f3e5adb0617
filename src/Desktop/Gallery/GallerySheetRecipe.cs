using CrystalNebula.Engine.Art;

namespace CrystalNebula.Desktop.Gallery;

/// <summary>A 4 × 2 sprite sheet of 64-pixel planets whose hue and surface change from cell to cell.</summary>
public sealed class GallerySheetRecipe : ISpriteRecipe
{
    public const int Columns = 4, Rows = 2, Cell = 64;

    public PixelImage Render()
    {
        var sheet = new PixelImage(Columns * Cell, Rows * Cell);
        var surfaces = Enum.GetValues<PlanetSurface>();
        for (int i = 0; i < Columns * Rows; i++)
        {
            var frame = new PlanetRecipe(21 + i, i / (float)(Columns * Rows), surfaces[i % surfaces.Length], size: Cell).Render();
            sheet.DrawImage(frame, i % Columns * Cell, i / Columns * Cell);
        }
        return sheet;
    }
}
