/*
 * Covers the store's basic contract: loading by path at once or over frames, refusing malformed
 * paths, and dropping assets when their uses are released. Each test case gets a new headless host
 * with one picture and one template registered by the constructor, while the audio clips need no
 * registration here. The counting recipe shows whether a load really rendered, and frames advance
 * only when a test steps the host, so queued requests can be observed between steps.
 */
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Assets;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.Hosting;
using Xunit;

namespace CrystalNebula.Engine.Tests.Assets;

public sealed class AssetStoreTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CountingRecipe _recipe = new();

    public AssetStoreTests()
    {
        Store.Sprites.Register("ui", "panel", _recipe);
        Store.RegisterTemplate(new ObjectTemplate("views/toast", (world, parent) => world.CreateObject("Toast", parent)));
    }

    private AssetStore Store => _host.World.Assets;

    public void Dispose() => _host.Dispose();

    /// <summary>Pictures, clips and templates load by path at once; misses and wrong types give none.</summary>
    [Fact]
    public void Loads_each_kind_now()
    {
        Assert.NotNull(Store.Load<PixelImage>("ui/panel"));
        Assert.Equal("ui.click", Store.Load<AudioClipData>("ui.click")!.Name);
        var template = Store.Load<ObjectTemplate>("views/toast")!;
        // Loading a template as ObjectTemplate hands out the template itself; the object comes
        // from the explicit Instantiate call.
        Assert.Equal("Toast", template.Instantiate(_host.World).Name);

        Assert.Null(Store.Load<PixelImage>("ui/missing"));
        Assert.Null(Store.Load<AudioClipData>("ui/panel"));
        Assert.Null(Store.Load<string>("ui/panel"));
        // The missing path and the wrong types must not have rendered anything, which leaves the
        // one render of the first load.
        Assert.Equal(1, _recipe.Renders);
    }

    /// <summary>Names outside [A-Za-z0-9_./-], with "..", empty segments or rooted are misses before any lookup.</summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("../ui/panel")]
    [InlineData("ui/../ui/panel")]
    [InlineData("ui/..")]
    [InlineData("/ui/panel")]
    [InlineData("ui/panel/")]
    [InlineData("ui//panel")]
    [InlineData("ui\\panel")]
    [InlineData("C:/ui/panel")]
    [InlineData("ui/pa nel")]
    [InlineData("ui/panel%2e")]
    [InlineData("~/ui/panel")]
    public void Refuses_names_that_look_like_paths(string? path)
    {
        Assert.False(AssetPath.IsValid(path));
        Assert.Null(Store.Load<PixelImage>(path));
        // A malformed path still yields a request that finishes normally with no asset, so callers
        // can wait on it as on any other.
        var request = Store.LoadAsync<PixelImage>(path);
        _host.Step();
        Assert.True(request.IsDone);
        Assert.Null(request.Asset);
        // The rows that contain "ui/panel" would reach the registered recipe if they were cleaned
        // up and looked up; zero renders shows they are refused outright.
        Assert.Equal(0, _recipe.Renders);
    }

    /// <summary>Requests finish in a later frame, one per frame by default, each raising its completion once.</summary>
    [Fact]
    public void Loads_over_frames()
    {
        var picture = Store.LoadAsync<PixelImage>("ui/panel");
        var clip = Store.LoadAsync<AudioClipData>("coin");
        int completions = 0;
        // Subscribing after the request was made is early enough, because the load does not finish
        // before the next step.
        picture.Completed += _ => completions++;
        Assert.False(picture.IsDone);
        Assert.Equal(0f, picture.Progress);
        Assert.Equal(0, _recipe.Renders);

        _host.Step();
        Assert.True(picture.IsDone);
        Assert.Equal(1f, picture.Progress);
        Assert.NotNull(picture.Asset);
        // Two requests were queued and one frame was stepped, so the second must still be waiting.
        Assert.False(clip.IsDone);

        _host.Step();
        Assert.True(clip.IsDone);
        Assert.Equal("coin", clip.Asset!.Name);
        // Further frames give a repeated completion the chance to show.
        _host.RunFrames(3);
        Assert.Equal(1, completions);
        // A direct load afterwards shares the picture the request produced.
        Assert.Same(picture.Asset, Store.Load<PixelImage>("ui/panel"));
    }

    /// <summary>An asset is dropped by the unload only once every load has been released.</summary>
    [Fact]
    public void Unloads_only_unused_assets()
    {
        Store.Load<PixelImage>("ui/panel");
        Store.Load<PixelImage>("ui/panel");
        Store.Load<AudioClipData>("coin");
        Store.Release<AudioClipData>("coin");
        Store.Release<PixelImage>("ui/panel");

        // The picture has two loads and one release, the clip one of each, so the clip alone is
        // unloaded.
        Assert.Equal(1, Store.UnloadUnused());
        Assert.True(Store.IsLoaded<PixelImage>("ui/panel"));
        Assert.False(Store.IsLoaded<AudioClipData>("coin"));
        Store.Release<PixelImage>("ui/panel");
        // The second release balances the second load, and with no use left the picture goes too.
        Assert.Equal(1, Store.UnloadUnused());
        Assert.Equal(0, Store.LoadedCount);
    }

    private sealed class CountingRecipe : ISpriteRecipe
    {
        /// <summary>
        /// Stays at 0 until the store needs the picture, which is how the tests detect an unwanted
        /// render.
        /// </summary>
        public int Renders { get; private set; }

        public PixelImage Render()
        {
            Renders++;
            return new PixelImage(4, 4);
        }
    }
}
