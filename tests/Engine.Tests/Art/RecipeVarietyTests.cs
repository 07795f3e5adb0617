/*
 * Measures how far apart seeded pictures are, where a plain byte comparison would already be
 * satisfied by a change of tint. Bosses are reduced by Mask to opaque outlines and scored pairwise
 * with Overlap; portraits are compared pixel by pixel with Distance inside a window over the face.
 * A third test writes two contact sheets as PNG files into the folder named by ContactSheetTests,
 * for people to look at, and checks little more than that rendering and writing succeed.
 */
using Xunit;
using CrystalNebula.Engine.Art;

namespace CrystalNebula.Engine.Tests.Art;

/// <summary>Seeds must change the shape of a boss and the face of a portrait, not only their colours.</summary>
public sealed class RecipeVarietyTests
{
    // The seeds the game's catalogue gives its five battle ships and three command ships.
    private static readonly int[] GameBossSeeds = [112665, 120584, 128503, 136422, 144341, 217394, 225313, 233232];

    private static string SheetPath => Path.Combine(ContactSheetTests.SheetFolder, "variety-sheet.png");

    private static string LargeSheetPath => Path.Combine(ContactSheetTests.SheetFolder, "variety-large.png");

    [Fact]
    public void Game_boss_silhouettes_differ_pairwise()
    {
        var masks = new bool[GameBossSeeds.Length][];
        for (int i = 0; i < masks.Length; i++)
            masks[i] = Mask(new BossRecipe(GameBossSeeds[i], 0.6f, 128).Render());

        for (int i = 0; i < masks.Length; i++)
            for (int j = i + 1; j < masks.Length; j++)
            {
                // An overlap of 1 means equal outlines, so a pair fails once it shares 80 percent
                // or more of its combined area.
                double apart = 1.0 - Overlap(masks[i], masks[j]);
                Assert.True(apart > 0.2, $"bosses {GameBossSeeds[i]} and {GameBossSeeds[j]} share {1 - apart:P0} of their outline");
            }
    }

    [Fact]
    public void Portraits_of_other_seeds_differ_in_the_face_not_only_the_hair()
    {
        const int W = 128, H = 160, count = 12;
        var faces = new PixelImage[count];
        for (int i = 0; i < count; i++)
            faces[i] = new PortraitRecipe(1000 + i * 37, 0.55f, 0.08f, 0.7f, W, H).Render();

        // Between the fringe and the chin, inside the side locks.
        float cx = W * 0.5f, hy = H * 0.4f, rx = W * 0.19f, ry = W * 0.22f;
        // With W = 128 and H = 160 the centre is (64, 64), rx is 24.32 and ry is 35.2, which gives
        // x from 49 up to 78 and y from 65 up to 97, ends excluded. That is 29 x 32 = 928 pixels,
        // so at least 75 must differ to pass 8 percent. These proportions must follow the
        // portrait's layout, or the window slides off the face.
        int x0 = (int)(cx - rx * 0.6f), x1 = (int)(cx + rx * 0.6f), y0 = (int)(hy + ry * 0.05f), y1 = (int)(hy + ry * 0.95f);
        for (int i = 0; i < count; i++)
            for (int j = i + 1; j < count; j++)
            {
                int changed = 0, total = 0;
                for (int y = y0; y < y1; y++)
                    for (int x = x0; x < x1; x++, total++)
                        if (Distance(faces[i].GetPixel(x, y), faces[j].GetPixel(x, y)) > 40) changed++;
                Assert.True(changed > total * 0.08, $"portraits {i} and {j}: only {changed} of {total} face pixels differ");
            }
    }

    [Fact]
    public void Bosses_and_portraits_render_onto_a_variety_sheet()
    {
        var images = new List<PixelImage>();
        // The remainder is taken before the multiplication, so the second argument runs from 0.6
        // to 0.9 in steps of 0.05; seed 120584 leaves 2 and gets 0.7.
        foreach (int seed in GameBossSeeds) images.Add(new BossRecipe(seed, 0.6f + seed % 7 * 0.05f, 192).Render());
        // Each product wraps into 0 to 1, so seed 8 gives 1.04 and then 0.04. The unequal factors
        // keep the three values from moving in step.
        for (int seed = 0; seed < 24; seed++)
            images.Add(new PortraitRecipe(5000 + seed * 7919, seed * 0.13f % 1f, seed * 0.29f % 1f, seed * 0.41f % 1f, 128, 160).Render());

        // Both sheets lie in the same folder, so creating it once serves both writes; an existing
        // folder is left as it is.
        Directory.CreateDirectory(Path.GetDirectoryName(SheetPath)!);
        PngEncoder.WriteFile(ContactSheet.Compose(images, columns: 8, cellSize: 196), SheetPath);
        Assert.True(new FileInfo(SheetPath).Length > 1000);

        // Full size, to judge the detail.
        var large = new List<PixelImage>();
        foreach (int seed in GameBossSeeds) large.Add(new BossRecipe(seed, 0.6f + seed % 7 * 0.05f, 320).Render());
        for (int seed = 0; seed < 8; seed++)
            large.Add(new PortraitRecipe(5000 + seed * 7919, seed * 0.13f % 1f, seed * 0.29f % 1f, seed * 0.41f % 1f, 256, 320).Render());
        PngEncoder.WriteFile(ContactSheet.Compose(large, columns: 4, cellSize: 324), LargeSheetPath);
    }

    private static bool[] Mask(PixelImage image)
    {
        var mask = new bool[image.Width * image.Height];
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                mask[y * image.Width + x] = image.GetPixel(x, y).A > 160;
        return mask;
    }

    /// <summary>Intersection over union of two masks.</summary>
    private static double Overlap(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] && b[i]) both++;
            if (a[i] || b[i]) either++;
        }
        // Two empty masks count as identical, which avoids 0 / 0 and makes a pair of blank
        // pictures fail the test instead of passing it.
        return either == 0 ? 1.0 : both / (double)either;
    }

    /// <summary>
    /// Sums the absolute channel differences, from 0 to 765, and ignores alpha. Colours that are
    /// 10, 10 and 20 apart score 40, which the caller's limit does not yet count as changed.
    /// </summary>
    private static int Distance(Rgba a, Rgba b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
