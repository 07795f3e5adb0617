using CrystalNebula.Engine.Art;

namespace CrystalNebula.Desktop.Tests;

/// <summary>A PNG the program saved, read into RGBA pixels for the screen tests to look at.</summary>
public sealed class PngImage
{
    private readonly PixelImage _image;

    private PngImage(PixelImage image) => _image = image;

    public int Width => _image.Width;

    public int Height => _image.Height;

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            var p = _image.GetPixel(x, y);
            return (p.R, p.G, p.B, p.A);
        }
    }

    public static PngImage Load(string path) => new(PngDecoder.ReadFile(path));
}
