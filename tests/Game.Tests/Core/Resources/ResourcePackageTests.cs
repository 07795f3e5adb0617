/*
 * Checks the caching rules of a resource package, using SoundPackage over clips held by a
 * ResourceScene. An item is requested by key and path but cached under the key the asset itself
 * carries, and many of the cases turn on that difference. Direct loads answer at once, while
 * background loads of uncached items finish in a later frame, so those tests step the scene. Store
 * counters show whether a call reached the store or released assets.
 */
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Audio;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Resources;

/// <summary>The package cache: loading at once or over frames, caching under the item's own key, and forgetting.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ResourcePackageTests : IDisposable
{
    private readonly ResourceScene scene = new();
    private readonly SoundPackage package;

    public ResourcePackageTests()
    {
        package = scene.NewSoundPackage("sfx", "snd.");
        scene.AddClip("snd.coin", "coin");
        // The path suggests "alias" but the clip names itself "coin.other", giving the tests an
        // asset whose own key differs from the requested one.
        scene.AddClip("snd.alias", "coin.other");
        package.Init();
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void An_item_is_loaded_once_and_served_from_the_cache_without_regard_to_case()
    {
        var first = package.Load("coin", "snd.coin");
        Assert.NotNull(first);
        Assert.Same(first, package.Load("COIN", "snd.coin"));
        Assert.Equal(1, scene.Store.LoadCount);
    }

    [Fact]
    public void An_empty_path_gives_none_even_for_a_cached_key()
    {
        package.Load("coin", "snd.coin");
        // The path is checked before the cache, so even a cached key gives none.
        Assert.Null(package.Load("coin", ""));
        Assert.Null(package.Load("coin", null));
    }

    /// <summary>Kept as shipped: an asset whose own key differs from the requested key is answered once only.</summary>
    [Fact]
    public void A_key_that_differs_from_the_assets_own_key_answers_the_first_time_only()
    {
        var first = package.Load("alias", "snd.alias");
        Assert.Equal("coin.other", first!.Name);
        // "alias" was never cached, so this call loads again, finds "coin.other" already taken and
        // gives none.
        Assert.Null(package.Load("alias", "snd.alias"));
        Assert.True(package.ContainsKey("coin.other"));
        Assert.False(package.ContainsKey("alias"));
    }

    [Fact]
    public void A_background_load_of_a_cached_key_calls_back_before_it_returns()
    {
        var cached = package.Load("coin", "snd.coin");
        AudioClipData? got = null;
        package.Load_Async("coin", "snd.coin", c => got = c);
        // No frame was stepped, so the callback must have run inside the call.
        Assert.Same(cached, got);
    }

    [Fact]
    public void A_background_load_calls_back_in_a_later_frame_after_caching()
    {
        var got = new List<AudioClipData?>();
        package.Load_Async("coin", "snd.coin", got.Add);
        Assert.Empty(got);
        // Caching waits for the load to finish too, so the key is still absent in the calling
        // frame.
        Assert.False(package.ContainsKey("coin"));
        scene.Step(2);
        Assert.Single(got);
        Assert.Same(got[0], package.Get("coin"));
    }

    [Fact]
    public void A_background_load_of_a_taken_key_still_hands_over_the_loaded_item()
    {
        var kept = package.Load("coin", "snd.coin");
        package.Load("alias", "snd.alias");
        var got = new List<AudioClipData?>();
        package.Load_Async("alias", "snd.alias", got.Add);
        scene.Step(2);
        // Unlike Load, which gives none when the asset's own key is taken, the background path
        // passes the loaded clip on.
        Assert.Equal("coin.other", got.Single()!.Name);
        Assert.Same(kept, package.Get("coin"));
    }

    /// <summary>
    /// The two kinds of nothing differ. A path with no asset makes no callback but one unload; an
    /// empty path calls back once with null and unloads nothing.
    /// </summary>
    [Theory]
    [InlineData("snd.missing", 0, 1)]
    [InlineData("", 1, 0)]
    public void A_background_load_of_nothing_never_calls_back_and_an_empty_path_calls_back_with_none(string path, int calls, int unloads)
    {
        var got = new List<AudioClipData?>();
        package.Load_Async("missing", path, got.Add);
        scene.Step(3);
        Assert.Equal(calls, got.Count);
        Assert.All(got, Assert.Null);
        Assert.Equal(unloads, scene.Store.UnloadCount);
    }

    /// <summary>
    /// The expected value has three meanings: a clip name for a parsed file, null for a callback
    /// with none, and "not called" for a path that is refused or has no file.
    /// </summary>
    [Theory]
    [InlineData("clips/coin.raw", "coin")]
    [InlineData("clips/empty.raw", null)]
    [InlineData("clips/none.raw", "not called")]
    [InlineData("../outside.raw", "not called")]
    [InlineData("/etc/passwd", "not called")]
    [InlineData("clips\\coin.raw", "not called")]
    public void A_local_file_is_read_only_inside_the_folder_and_parsed_into_the_cache(string path, string? expected)
    {
        var root = Path.Combine(scene.Engine.Folders.PersistentDataPath, "res");
        Directory.CreateDirectory(Path.Combine(root, "clips"));
        File.WriteAllBytes(Path.Combine(root, "clips", "coin.raw"), [1, 2, 3]);
        File.WriteAllBytes(Path.Combine(root, "clips", "empty.raw"), []);
        // This file really exists just above the folder, so the "../outside.raw" row fails because
        // of where it lies and not because it is missing.
        File.WriteAllBytes(Path.Combine(scene.Engine.Folders.PersistentDataPath, "outside.raw"), [9]);
        package.Files = LocalResourceFiles.Under(root);
        // The starting text separates a callback that delivered null from no callback at all.
        string? got = "not called";
        package.Load_Binary("coin", path, c => got = c?.Name, bytes => ResourceScene.Clip("coin"));
        Assert.Equal(expected, got);
        // Only the parsed clip enters the cache; the empty file calls back but leaves nothing
        // behind.
        Assert.Equal(expected == "coin", package.ContainsKey("coin"));
    }

    [Fact]
    public void Without_a_callback_nothing_is_loaded()
    {
        package.Load_Async("coin", "snd.coin", null);
        // Stepping lets a load that had been queued anyway show up in the count.
        scene.Step(2);
        Assert.Equal(0, scene.Store.LoadCount);
        Assert.Equal(0, package.Count);
    }

    [Fact]
    public void Exists_answers_from_the_cache_or_a_fresh_load_and_never_caches()
    {
        Assert.True(package.Exists("coin", "snd.coin"));
        // The asset loads, but its own key is "coin.other", so it does not count as "alias".
        Assert.False(package.Exists("alias", "snd.alias"));
        Assert.False(package.Exists(null, "snd.coin"));
        Assert.Equal(0, package.Count);
        package.Load("coin", "snd.coin");
        int loads = scene.Store.LoadCount;
        // The path leads nowhere, yet the cached key alone is enough, and the load count stays the
        // same.
        Assert.True(package.Exists("coin", "snd.nowhere"));
        Assert.Equal(loads, scene.Store.LoadCount);
    }

    [Fact]
    public void Unloading_forgets_the_item_and_releases_assets_only_when_it_was_cached()
    {
        var clip = package.Load("coin", "snd.coin");
        package.UnloadItem(ResourceScene.Clip("coin"));
        package.UnloadItem("nothing");
        // Neither call matched the cache: the first passed a different clip object with the same
        // key, the second an unknown key.
        Assert.Equal(0, scene.Store.UnloadCount);
        package.UnloadItem(clip);
        Assert.Equal(0, package.Count);
        Assert.Equal(1, scene.Store.UnloadCount);
    }

    [Fact]
    public void Set_up_caches_the_first_of_two_initial_items_with_one_key_and_skips_items_without_one()
    {
        var fresh = scene.NewSoundPackage("init");
        var first = ResourceScene.Clip("hit");
        // Four entries give one cached item: "HIT" repeats the key "hit", the empty name is no
        // key, and null is skipped.
        fresh.InitItem.AddRange([first, ResourceScene.Clip("HIT"), ResourceScene.Clip(""), null]);
        fresh.Init();
        Assert.Equal(1, fresh.Count);
        Assert.Same(first, fresh.Get("hit"));
    }

    [Fact]
    public void Destroy_tells_its_subscribers_and_a_later_set_up_rebuilds_the_cache()
    {
        package.Load("coin", "snd.coin");
        var told = new List<object>();
        package.OnDestroyEvent += told.Add;
        package.Destroy();
        Assert.Equal([package], told);
        Assert.False(package.IsInited);
        // Destroy leaves the cached entry in place; it is the next Init that clears it and refills
        // from the initial items, of which there are none here.
        Assert.Equal(1, package.Count);
        package.Init();
        Assert.Equal(0, package.Count);
    }
}
