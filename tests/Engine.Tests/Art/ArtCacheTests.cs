/*
 * Tests the disk cache of rendered pictures and the keys that name its files. Most tests play out
 * a restart: one catalogue fills a temporary folder, then a second one over the same folder is
 * asked for the same pictures, and its render and load counts tell where each came from. Others
 * damage a stored file or make the folder impossible to create, and expect the picture to be drawn
 * all the same. The last ones check that a key changes with the recipe's parameters but not with
 * rendering, and that one recipe instance can serve many pictures at once.
 */
using CrystalNebula.Engine.Art;
using Xunit;

namespace CrystalNebula.Engine.Tests.Art;

/// <summary>Rendered pictures kept on disk by recipe and version, read back by the next run.</summary>
public sealed class ArtCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own folder and
    /// parallel runs do not read each other's pictures.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cn-art-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Some tests never write here, and deleting a folder that does not exist would throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A recipe whose drawing code says which version it is.</summary>
    private sealed class VersionedRecipe(int version, byte shade) : ISpriteRecipe
    {
        public int Version => version;

        public PixelImage Render()
        {
            var image = new PixelImage(8, 4) { Border = new NineSliceBorder(1, 2, 1, 0) };
            // Shade and version are both painted into the colour, so a single pixel tells which
            // recipe a picture came from.
            image.Fill(new Rgba(shade, (byte)version, 7));
            return image;
        }
    }

    /// <summary>
    /// Each call builds a new catalogue and a new cache object over the same folder, so the files
    /// are what carries pictures from one start to the next. The defaults give the recipe that the
    /// first run stores.
    /// </summary>
    private SpriteCatalogue Start(int version = 1, byte shade = 40)
    {
        var catalogue = new SpriteCatalogue { Cache = new ArtCache(_folder) };
        StockSprites.Register(catalogue);
        catalogue.Register("test", "versioned", new VersionedRecipe(version, shade));
        return catalogue;
    }

    /// <summary>The second start draws nothing and gets the very same pixels and border back.</summary>
    [Fact]
    public async Task The_cache_survives_a_restart()
    {
        var first = Start();
        await first.PrepareAll();
        // Rendered and loaded are added up so that the total covers each picture obtained, even if
        // the first run already read some back. The second run must load exactly that many.
        int pictures = first.RenderCount + first.LoadCount;
        Assert.True(first.RenderCount > 40);

        var second = Start();
        await second.PrepareAll();
        Assert.Equal(0, second.RenderCount);
        Assert.Equal(pictures, second.LoadCount);
        foreach (string name in first.Names(StockSprites.Package))
            Assert.Equal(first.Get(StockSprites.Package, name).Pixels, second.Get(StockSprites.Package, name).Pixels);
        var picture = second.Get("test", "versioned");
        // The border is not part of the pixel array, so it needs its own check; its four numbers
        // are not all alike, which would show a mixed-up order.
        Assert.Equal(new NineSliceBorder(1, 2, 1, 0), picture.Border);
        Assert.Equal(first.Get("test", "versioned").Pixels, picture.Pixels);
    }

    /// <summary>A new recipe version, or other parameters, name another picture: it is drawn anew, the rest still read back.</summary>
    [Theory]
    [InlineData(2, 40)]
    [InlineData(1, 41)]
    public async Task A_changed_recipe_renders_anew(int version, byte shade)
    {
        await Start().PrepareAll();
        var next = Start(version, shade);
        // Only this picture is requested, without PrepareAll, so the counts below belong to single
        // requests: one render here, then one load for the unchanged panel.
        var picture = next.Get("test", "versioned");
        Assert.Equal(1, next.RenderCount);
        Assert.Equal(new Rgba(shade, (byte)version, 7), picture.GetPixel(3, 3));
        next.Get(StockSprites.Package, "panel");
        Assert.Equal(1, next.RenderCount);
        Assert.Equal(1, next.LoadCount);
    }

    /// <summary>A damaged, cut short or foreign file is no picture: it is drawn again and the file mended.</summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("appended")]
    [InlineData("other key")]
    public void A_bad_file_is_drawn_again_and_replaced(string damage)
    {
        // The steps matter: store a good file, spoil it, see that the cache refuses it, then let a
        // catalogue ask for the picture and see that the file under the same key loads again.
        var cache = new ArtCache(_folder);
        var recipe = new VersionedRecipe(1, 40);
        string key = RecipeKey.Of(recipe)!;
        Assert.True(cache.Store(key, recipe.Render()));
        string path = cache.PathOf(key);
        byte[] bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "garbage": File.WriteAllBytes(path, [1, 2, 3, 4, 5, 6, 7, 8]); break;
            case "truncated": File.WriteAllBytes(path, bytes[..(bytes.Length - 3)]); break;
            // The picture's own bytes are all still there, so a reader that stops once it has its
            // pixels would miss the extra one.
            case "appended": File.WriteAllBytes(path, [.. bytes, 9]); break;
            default:
                // This file is whole and valid, but lies under the wrong name. Refusing it takes a
                // check of the content against the requested key, not just of the format. Shade 99
                // instead of 40 makes a wrong load visible.
                var other = new VersionedRecipe(1, 99);
                cache.Store(RecipeKey.Of(other)!, other.Render());
                File.Copy(cache.PathOf(RecipeKey.Of(other)!), path, overwrite: true);
                break;
        }
        // This must come before the catalogue is used, since its Get replaces the bad file.
        Assert.False(cache.TryLoad(key, out _));

        var catalogue = new SpriteCatalogue { Cache = cache };
        catalogue.Register("test", "versioned", recipe);
        Assert.Equal(new Rgba(40, 1, 7), catalogue.Get("test", "versioned").GetPixel(0, 0));
        Assert.Equal(1, catalogue.RenderCount);
        Assert.True(cache.TryLoad(key, out var mended));
        Assert.Equal(new Rgba(40, 1, 7), mended!.GetPixel(0, 0));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_leaves_pictures_drawn_each_run()
    {
        string file = Path.Combine(Path.GetTempPath(), "cn-art-not-a-folder-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(file, "x");
        try
        {
            // The cache folder would lie beneath an ordinary file, so creating it fails whatever
            // the user's rights are.
            var catalogue = new SpriteCatalogue { Cache = new ArtCache(Path.Combine(file, "art")) };
            catalogue.Register("test", "versioned", new VersionedRecipe(1, 40));
            Assert.Equal(new Rgba(40, 1, 7), catalogue.Get("test", "versioned").GetPixel(0, 0));
            Assert.Equal(1, catalogue.RenderCount);
        }
        finally
        {
            // Dispose removes only the test's folder, and this file lies outside it.
            File.Delete(file);
        }
    }

    /// <summary>Keys spell out every parameter, nested recipes included, and refuse what they cannot spell.</summary>
    [Fact]
    public void Keys_follow_every_parameter_and_refuse_what_they_cannot_spell_out()
    {
        string a = RecipeKey.Of(new PlanetRecipe(1, 0.5f, PlanetSurface.Ice))!;
        Assert.Equal(a, RecipeKey.Of(new PlanetRecipe(1, 0.5f, PlanetSurface.Ice)));
        // The two radii of the key differ by about 0.0000001, so a key that rounded its numbers to
        // a few digits would give both the same file.
        Assert.NotEqual(a, RecipeKey.Of(new PlanetRecipe(1, 0.5000001f, PlanetSurface.Ice)));
        Assert.NotEqual(a, RecipeKey.Of(new PlanetRecipe(1, 0.5f, PlanetSurface.Ice, size: 128)));
        Assert.NotEqual(a, RecipeKey.Of(new PlanetRecipe(2, 0.5f, PlanetSurface.Ice)));

        var layered = RecipeKey.Of(new LayeredRecipe(96, new PanelRecipe(Rgba.Black, Rgba.White), new IconRecipe(IconSymbol.Star)));
        var otherLayer = RecipeKey.Of(new LayeredRecipe(96, new PanelRecipe(Rgba.Black, Rgba.White), new IconRecipe(IconSymbol.Gift)));
        Assert.NotNull(layered);
        Assert.NotEqual(layered, otherLayer);

        // A delegate's behaviour cannot be written out as text, so there is no key; null stands
        // for that instead of a name two different pictures might share.
        Assert.Null(RecipeKey.Of(new DelegateRecipe(() => new PixelImage(1, 1))));

        // A render's scratch state is no parameter: the key is the same before and after.
        var icon = new IconRecipe(IconSymbol.Bolt);
        string fresh = RecipeKey.Of(icon)!;
        icon.Render();
        Assert.Equal(fresh, RecipeKey.Of(icon));
    }

    /// <summary>One recipe instance behind many names, made on workers at once, gives the same picture every time.</summary>
    [Fact]
    public async Task A_recipe_shared_by_many_pictures_renders_whole_on_workers()
    {
        var icon = new IconRecipe(IconSymbol.Gear, size: 64);
        var catalogue = new SpriteCatalogue();
        // Each name has its own outer recipe but all 32 share one icon, so scratch state kept in
        // the icon would be used by several workers at once. No cache is set, so nothing can come
        // from disk.
        for (int i = 0; i < 32; i++) catalogue.Register("shared", "gear" + i, new LayeredRecipe(64, icon));
        await catalogue.PrepareAll();
        // The picture to compare with comes from an icon of its own, rendered alone after the
        // workers are done.
        byte[] expected = new LayeredRecipe(64, new IconRecipe(IconSymbol.Gear, size: 64)).Render().Pixels;
        for (int i = 0; i < 32; i++) Assert.Equal(expected, catalogue.Get("shared", "gear" + i).Pixels);
    }

    private sealed class DelegateRecipe(Func<PixelImage> make) : ISpriteRecipe
    {
        public PixelImage Render() => make();
    }
}
