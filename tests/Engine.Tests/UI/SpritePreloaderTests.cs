using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using Xunit;

namespace CrystalNebula.Engine.Tests.UI;

public class SpritePreloaderTests
{
    /// <summary>
    /// The pictures are made off the frame and uploaded a few a frame; once done, asking for one renders and
    /// uploads nothing more, and the part is off.
    /// </summary>
    [Fact]
    public void Every_picture_of_the_packages_is_made_and_uploaded_before_it_is_asked_for()
    {
        using var host = new HeadlessHost();
        var sprites = UiTestScene.Sprites(host, packPages: true);
        var preloader = host.World.CreateObject("Loading").AddPart(new SpritePreloader
        {
            Store = sprites,
            Packages = [StockSprites.Package],
            FrameBudgetMilliseconds = 0,
        });
        var names = sprites.Catalogue.Names(StockSprites.Package);
        int frames = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The limit only guards against a hang: the pictures take a second or two.
        while (!preloader.IsDone && clock.Elapsed < TimeSpan.FromMinutes(5))
        {
            host.Step();
            frames++;
            // The workers render meanwhile; frames go on regardless.
            if (preloader.Uploaded == 0) Thread.Sleep(1);
        }

        Assert.True(preloader.IsDone, "the preloader still runs after " + clock.Elapsed + " and " + frames + " frames, "
            + preloader.Uploaded + " of " + names.Count + " uploaded");
        Assert.False(preloader.Enabled);
        Assert.Equal(names.Count, preloader.Uploaded);
        // A budget of nothing still uploads one a frame.
        Assert.True(frames >= names.Count);
        int rendered = sprites.Catalogue.RenderCount, textures = host.Renderer.Textures.Count;
        foreach (string name in names) sprites.Get(StockSprites.Package, name);
        Assert.Equal(rendered, sprites.Catalogue.RenderCount);
        Assert.Equal(textures, host.Renderer.Textures.Count);
        Assert.Contains(host.Log.Infos, m => m.StartsWith("pictures: " + names.Count + " ready", StringComparison.Ordinal));
    }

    /// <summary>
    /// With a disk cache, a made-only package is made ahead (every picture drawn into the cache) but nothing of it is
    /// uploaded; the first request reads the picture back, drawing nothing. Without a cache it is uploaded as the rest.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_made_only_package_is_drawn_ahead_and_uploaded_when_first_asked_for(bool cached)
    {
        using var host = new HeadlessHost();
        var catalogue = new SpriteCatalogue();
        string folder = Path.Combine(Path.GetTempPath(), "cn-preload-" + Guid.NewGuid().ToString("N"));
        if (cached) catalogue.Cache = new ArtCache(folder);
        catalogue.Register("first", "dot", new PanelRecipe(Rgba.Black, Rgba.White, size: 16));
        catalogue.Register("later", "a", new PanelRecipe(Rgba.White, Rgba.Black, size: 20));
        catalogue.Register("later", "b", new PanelRecipe(Rgba.White, Rgba.Black, size: 24));
        var sprites = new SpriteStore(catalogue, host.Renderer);
        var preloader = host.World.CreateObject("Loading").AddPart(new SpritePreloader
        {
            Store = sprites,
            Packages = ["first", "later"],
            MadeOnlyPackages = ["LATER"],
        });
        try
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // The limit only guards against a hang.
            while (!preloader.IsDone && clock.Elapsed < TimeSpan.FromMinutes(2))
            {
                host.Step();
                Thread.Sleep(1);
            }

            Assert.True(preloader.IsDone);
            Assert.Equal(3, catalogue.RenderCount);
            Assert.Equal(cached ? 1 : 3, preloader.Uploaded);
            int textures = host.Renderer.Textures.Count;
            var a = sprites.Get("later", "a");
            Assert.Equal(new Rect(0, 0, 20, 20), new Rect(0, 0, a.Source.Width, a.Source.Height));
            Assert.Equal(3, catalogue.RenderCount);
            Assert.Equal(cached ? 1 : 0, catalogue.LoadCount);
            Assert.Equal(textures, host.Renderer.Textures.Count);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
