using Xunit;
using CrystalNebula.Engine.Art;

namespace CrystalNebula.Engine.Tests.Art;

/// <summary>Renders every stock recipe onto one sheet and writes it as a PNG to look at by eye (in art/ beside the test assembly, which no other checkout shares).</summary>
public sealed class ContactSheetTests
{
    /// <summary>Where the sheets to look at go: beside the test assembly, so test runs of other builds never share them.</summary>
    public static string SheetFolder => Path.Combine(AppContext.BaseDirectory, "contact-sheets");

    public static string SheetPath => Path.Combine(SheetFolder, "contact-sheet.png");

    [Fact]
    public void Stock_art_renders_onto_a_sheet_written_as_png()
    {
        var catalogue = new SpriteCatalogue();
        StockSprites.Register(catalogue);
        var images = new List<PixelImage>();
        foreach (var name in catalogue.Names(StockSprites.Package))
            images.Add(catalogue.Get(StockSprites.Package, name));

        var sheet = ContactSheet.Compose(images, columns: 10, cellSize: 132);
        Directory.CreateDirectory(Path.GetDirectoryName(SheetPath)!);
        PngEncoder.WriteFile(sheet, SheetPath);

        Assert.True(images.Count >= 40);
        Assert.DoesNotContain(images, i => ReferenceEquals(i, catalogue.Placeholder));
        Assert.True(new FileInfo(SheetPath).Length > 1000);
    }
}
