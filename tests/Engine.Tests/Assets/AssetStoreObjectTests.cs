/*
 * Tests AssetStore against a headless host, with one registered icon and one template that counts
 * how often it is built. The constructor sets up both, and Store reaches the store through the
 * host's world. From there the tests follow an asset through loading by type, sharing, release,
 * unloading and rebuilding, stepping the host wherever work is spread over frames. Sprites also
 * need UseRenderer to be called once before they can be loaded.
 */
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Assets;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using Xunit;

namespace CrystalNebula.Engine.Tests.Assets;

/// <summary>The store's object kinds: drawable sprites, templates built once on the shelf, real progress and use counts.</summary>
public sealed class AssetStoreObjectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Raised by the template's build function. xUnit makes a new instance of the class for each
    /// test case, so it starts at 0 every time.
    /// </summary>
    private int _builds;

    public AssetStoreObjectTests()
    {
        Store.Sprites.Register("ui", "panel", new IconRecipe(IconSymbol.Gas));
        Store.RegisterTemplate(new ObjectTemplate("views/badge", (world, parent) =>
        {
            _builds++;
            var badge = world.CreateObject("Badge", parent);
            badge.AddPart(new CountingPart());
            return badge;
        }));
        _host.World.RegisterScene("next", _ => { });
    }

    private AssetStore Store => _host.World.Assets;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A template answers for the object it builds, that object's node and its parts, with base
    /// types such as Part matching too. Types the built object does not have, such as RectNode or
    /// Image, are misses even though the path exists, and so is a type the store does not handle,
    /// such as string.
    /// </summary>
    public static TheoryData<Type, string, bool> Kinds => new()
    {
        { typeof(Sprite), "ui/panel", true },
        { typeof(Sprite), "UI/Panel", true },
        { typeof(Sprite), "ui/missing", false },
        { typeof(PixelImage), "Ui/PANEL", true },
        { typeof(SceneObject), "views/badge", true },
        { typeof(SceneObject), "VIEWS/Badge", true },
        { typeof(Node), "views/badge", true },
        { typeof(RectNode), "views/badge", false },
        { typeof(CountingPart), "views/badge", true },
        { typeof(Part), "views/badge", true },
        { typeof(Image), "views/badge", false },
        { typeof(SceneObject), "views/missing", false },
        { typeof(string), "views/badge", false },
    };

    /// <summary>What each asked type finds at a path, without regard to the path's letter case.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Finds_each_kind_by_the_type_asked(Type type, string path, bool found)
    {
        // The Sprite rows would find nothing without a renderer; the other rows are unaffected by
        // it.
        Store.UseRenderer(_host.Renderer);
        // The type is known only at run time, so the generic method is closed by reflection.
        // GetMethod by name alone throws if Load ever gains an overload.
        var load = typeof(AssetStore).GetMethod(nameof(AssetStore.Load))!.MakeGenericMethod(type);
        var asset = load.Invoke(Store, [path]);
        Assert.Equal(found, asset is not null);
        if (found) Assert.IsAssignableFrom(type, asset);
    }

    [Fact]
    public void Sprites_need_a_renderer()
    {
        Assert.Null(Store.Load<Sprite>("ui/panel"));
        var sprites = Store.UseRenderer(_host.Renderer);
        Assert.Same(sprites.Get("ui", "panel"), Store.Load<Sprite>("ui/panel"));
        // A renderer can be set once; a second call throws even when it passes the same one.
        Assert.Throws<InvalidOperationException>(() => Store.UseRenderer(_host.Renderer));
    }

    /// <summary>A template loaded as an object is built once, inactive on a shelf that outlives scene loads, and shared by every type asked.</summary>
    [Fact]
    public void A_template_is_built_once_on_the_inactive_shelf_and_kept_across_scene_loads()
    {
        var badge = Store.Load<SceneObject>("views/badge")!;
        var part = Store.Load<CountingPart>("views/badge")!;
        Assert.Same(badge, part.SceneObject);
        Assert.Same(badge.Node, Store.Load<Node>("views/badge"));
        Assert.Same(Store.Shelf, badge.Parent);
        Assert.False(Store.Shelf.ActiveSelf);
        // The part sits under the inactive shelf, so its OnCreated hook must not have run although
        // the object is fully built.
        Assert.Equal(0, part.Created);

        // Survival is checked after two frames, so that a destruction put off to the next frame
        // would show as well.
        _host.World.LoadScene("next");
        _host.RunFrames(2);
        Assert.True(EngineObject.IsAlive(badge));
        Assert.Same(badge, Store.Load<SceneObject>("views/badge"));
        Assert.Equal(1, _builds);
        Assert.Equal(1, Store.BuildCount);
    }

    /// <summary>The built object goes with its last use; a destroyed one is built again on the next load.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_built_object_is_built_again_after_it_is_unloaded_or_destroyed(bool unload)
    {
        var first = Store.Load<SceneObject>("views/badge")!;
        // This load is a use of its own beside the SceneObject load, although both refer to the
        // same built object.
        Store.Load<CountingPart>("views/badge");
        if (unload)
        {
            Store.Release<SceneObject>("views/badge");
            // The SceneObject use is dropped and counted, but the object must live on because its
            // part is still in use. The second unload below, after the part is released, is the
            // one that lets it go.
            Assert.Equal(1, Store.UnloadUnused());
            Assert.True(EngineObject.IsAlive(first));
            Assert.True(Store.Release(first.GetPart<CountingPart>()));
            Assert.Equal(1, Store.UnloadUnused());
        }
        else
        {
            first.Destroy();
        }
        // Both branches are judged after a stepped frame; the test does not expect the object to
        // be gone the moment it is released or destroyed.
        _host.Step();
        Assert.False(EngineObject.IsAlive(first));
        var second = Store.Load<SceneObject>("views/badge");
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Equal(2, _builds);
    }

    [Fact]
    public void Releasing_an_asset_the_store_never_handed_out_changes_nothing()
    {
        var image = Store.Load<PixelImage>("ui/panel");
        Assert.False(Store.Release(new PixelImage(1, 1)));
        Assert.False(Store.Release(null));
        // The picture is still in use and the two refused releases must not have lowered its
        // count, so there is nothing to unload.
        Assert.Equal(0, Store.UnloadUnused());
        Assert.True(Store.Release(image));
        // One load allows one release; the second finds no use left to give back.
        Assert.False(Store.Release(image));
        Assert.Equal(1, Store.UnloadUnused());
    }

    /// <summary>Progress is the share of the loads queued up to this one that have finished.</summary>
    [Fact]
    public void Progress_follows_the_loads_queued_ahead()
    {
        Store.LoadAsync<PixelImage>("ui/panel");
        Store.LoadAsync<AudioClipData>("coin");
        var last = Store.LoadAsync<SceneObject>("views/badge");
        // The first value is read before any step. Each step then finishes one of the three queued
        // loads, so the last request moves from 0 through 1/3 and 2/3 to 1, though its own load
        // runs in the final step.
        var seen = new List<float> { last.Progress };
        for (int i = 0; i < 3; i++)
        {
            _host.Step();
            seen.Add(last.Progress);
        }
        Assert.Equal([0f, 1f / 3, 2f / 3, 1f], seen);
        Assert.True(last.IsDone);
        Assert.Equal(3, Store.LoadCount);
    }

    private sealed class CountingPart : Part
    {
        public int Created { get; private set; }

        protected override void OnCreated() => Created++;
    }
}
