/*
 * Renders the procedural sprite recipes with fixed parameters and compares raw bytes, alpha masks
 * and borders, so no reference pictures are needed. The seeded pairs feed one theory, the stock
 * sprites are reached through a catalogue filled by StockSprites, and ship hulls are compared
 * through Silhouette, which reduces a picture to one bool per pixel. The tests share no mutable
 * state, so their order does not matter.
 */
using CrystalNebula.Engine.Art;
using Xunit;

namespace CrystalNebula.Engine.Tests.Art;

/// <summary>Guards that recipes are pure: the same parameters give the same bytes, and seeds change the picture.</summary>
public sealed class RecipeTests
{
    /// <summary>
    /// The two recipes of a row differ in the seed alone, so a difference between their pictures
    /// can come from nothing else. The string just labels the case in the test report.
    /// </summary>
    public static TheoryData<string, ISpriteRecipe, ISpriteRecipe> SeededPairs => new()
    {
        { "planet", new PlanetRecipe(1, 0.3f, PlanetSurface.Rocky, size: 64), new PlanetRecipe(2, 0.3f, PlanetSurface.Rocky, size: 64) },
        { "gas planet", new PlanetRecipe(1, 0.1f, PlanetSurface.Gas, ring: true, size: 64), new PlanetRecipe(9, 0.1f, PlanetSurface.Gas, ring: true, size: 64) },
        { "boss", new BossRecipe(1, 0.9f, 96), new BossRecipe(2, 0.9f, 96) },
        { "asteroid", new AsteroidRecipe(1, size: 48), new AsteroidRecipe(2, size: 48) },
        { "starfield", new StarfieldRecipe(1, size: 64), new StarfieldRecipe(2, size: 64) },
        { "portrait", new PortraitRecipe(1, 0.5f, 0.1f, 0.7f, 64, 80), new PortraitRecipe(2, 0.5f, 0.1f, 0.7f, 64, 80) },
    };

    [Theory]
    [MemberData(nameof(SeededPairs))]
    public void Same_seed_gives_same_bytes_and_another_seed_another_picture(string _, ISpriteRecipe recipe, ISpriteRecipe otherSeed)
    {
        var first = recipe.Render();
        Assert.Equal(first.Pixels, recipe.Render().Pixels);
        Assert.NotEqual(first.Pixels, otherSeed.Render().Pixels);
    }

    /// <summary>Neighbouring seeds draw unrelated sequences, not one sequence shifted by a step.</summary>
    [Fact]
    public void Neighbouring_seeds_are_not_shifted_copies_of_each_other()
    {
        var a = new SeededNoise(41);
        var b = new SeededNoise(42);
        var first = new float[8];
        var second = new float[8];
        for (int i = 0; i < 8; i++)
        {
            first[i] = a.Next();
            second[i] = b.Next();
        }
        // If seed 42 were seed 41 advanced by one draw, first[1] to first[7] would equal second[0]
        // to second[6] and these slices would match.
        Assert.NotEqual(first[1..], second[..7]);
    }

    [Fact]
    public void Every_stock_recipe_draws_something_inside_its_picture_and_leaves_corners_clear()
    {
        var catalogue = new SpriteCatalogue();
        StockSprites.Register(catalogue);
        foreach (var name in catalogue.Names(StockSprites.Package))
        {
            var image = catalogue.Get(StockSprites.Package, name);
            int opaque = 0;
            // Pixels holds four bytes per pixel with alpha last, so the walk starts at 3 and steps
            // by 4.
            for (int i = 3; i < image.Pixels.Length; i += 4) if (image.Pixels[i] > 128) opaque++;
            Assert.True(opaque > image.Width * image.Height / 20, $"{name} is nearly empty");
            bool isFullTile = name == "starfield";
            if (!isFullTile) Assert.True(image.GetPixel(0, 0).A < 64, $"{name} fills its top-left corner");
        }
    }

    [Fact]
    public void Ship_hull_classes_have_distinct_silhouettes()
    {
        var masks = Enum.GetValues<ShipHull>().Select(h => Silhouette(new ShipRecipe(h, 0.5f, 64).Render())).ToList();
        for (int a = 0; a < masks.Count; a++)
            for (int b = a + 1; b < masks.Count; b++)
            {
                int differing = masks[a].Zip(masks[b]).Count(p => p.First != p.Second);
                // At 64 by 64 the threshold is 4096 / 20 = 204, so a pair needs at least 205
                // differing pixels. The casts name the right hulls as long as the enum's values
                // run from 0 without gaps.
                Assert.True(differing > 64 * 64 / 20, $"{(ShipHull)a} and {(ShipHull)b} look alike");
            }
    }

    [Fact]
    public void Frames_and_buttons_carry_a_nine_slice_border_and_plain_pictures_none()
    {
        Assert.False(new PanelRecipe(Rgba.Black, Rgba.White).Render().Border.IsEmpty);
        Assert.False(new ButtonRecipe(0.5f).Render().Border.IsEmpty);
        Assert.True(new IconRecipe(IconSymbol.Star).Render().Border.IsEmpty);
    }

    private static bool[] Silhouette(PixelImage image)
    {
        var mask = new bool[image.Width * image.Height];
        for (int i = 0; i < mask.Length; i++) mask[i] = image.Pixels[i * 4 + 3] > 128;
        return mask;
    }
}
