namespace CrystalNebula.Engine.Art;

/// <summary>Lays pictures out in a grid on a dark backdrop, to look at a whole set of art at once.</summary>
public static class ContactSheet
{
    /// <summary>
    /// Each picture sits centred in a square cell of <paramref name="cellSize"/> (larger ones are drawn from
    /// their top-left and clipped); cells are separated by <paramref name="gap"/>.
    /// </summary>
    public static PixelImage Compose(IReadOnlyList<PixelImage> images, int columns, int cellSize, int gap = 8)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        int count = Math.Max(1, images.Count);
        int rows = (count + columns - 1) / columns;
        int width = gap + columns * (cellSize + gap);
        int height = gap + rows * (cellSize + gap);
        var sheet = new PixelImage(width, height);
        sheet.Fill(new Rgba(18, 20, 34));
        var painter = new Painter(sheet);
        for (int i = 0; i < images.Count; i++)
        {
            int cx = gap + i % columns * (cellSize + gap);
            int cy = gap + i / columns * (cellSize + gap);
            painter.FillRoundedRect(cx, cy, cellSize, cellSize, 6, new Rgba(34, 38, 58));
            var image = images[i];
            int ox = Math.Max(0, (cellSize - image.Width) / 2), oy = Math.Max(0, (cellSize - image.Height) / 2);
            sheet.DrawImage(image, cx + ox, cy + oy, cellSize - ox, cellSize - oy);
        }
        return sheet;
    }
}
