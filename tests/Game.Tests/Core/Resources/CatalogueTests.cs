/*
 * Checks ResourceItemCatalog, which finds sprites by package and picture name, and
 * ResourceItemTable, which does the same for sound clips. The constructor registers sprites,
 * publishes them as a package and initialises a catalogue over the same store. xUnit builds a new
 * instance for each test, so the store's load and build counters start fresh. The tests read those
 * counters to tell an answer from the cache from one that went to the store.
 */
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.UI;
using Xunit;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.Game.Tests.Core.Resources;

/// <summary>Pictures by name from the procedural sprite catalogue, and clips from the synthesised library.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CatalogueTests : IDisposable
{
    private readonly ResourceScene scene = new();
    private readonly ResourceItemCatalog catalogue;

    public CatalogueTests()
    {
        var sprites = scene.Store.Sprites;
        // Registered out of name order and in mixed case, so the list test sees sorting rather
        // than registration order, and lookups can differ from the stored spelling.
        sprites.Register("icons", "gas", new IconRecipe(IconSymbol.Gas));
        sprites.Register("icons", "Crystal", new IconRecipe(IconSymbol.Crystal));
        scene.Store.UseRenderer(scene.Engine.Renderer);
        ResourceAssets.AddSpritePackage(scene.Store, "pic.", "icons");
        catalogue = scene.Engine.World.CreateObject("catalogue").AddPart(new ResourceItemCatalog());
        // Has to match the prefix given to AddSpritePackage, or lookups would not reach the
        // registered package.
        catalogue.ResPagePath = "pic.";
        catalogue.Init();
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_picture_is_found_without_regard_to_case_and_is_the_same_object_every_time()
    {
        var gas = catalogue.Get_Item("ICONS", "Gas");
        Assert.NotNull(gas);
        Assert.Same(gas, catalogue.Get_Item("icons", "gas"));
        Assert.True(catalogue.ContainsKeyItem("icons", "CRYSTAL"));
        Assert.True(catalogue.ContainsValueItem("icons", gas));
        // Package names in two casings still lead to a single build, so they share one cached
        // package.
        Assert.Equal(1, scene.Store.BuildCount);
    }

    [Fact]
    public void A_missing_picture_gives_none_and_loads_the_package_once()
    {
        Assert.Null(catalogue.Get_Item("icons", "nebula"));
        Assert.Null(catalogue.Get_Item("icons", "nebula"));
        // The first miss loads the package; the second is answered from the loaded package without
        // asking the store.
        Assert.Equal(1, scene.Store.LoadCount);
    }

    [Fact]
    public void A_missing_package_gives_none_and_is_looked_for_again()
    {
        Assert.Null(catalogue.Get_Item("planets", "earth"));
        Assert.Null(catalogue.Get_ItemList("planets"));
        Assert.False(catalogue.ContainsKeyItem("planets", "earth"));
        // A failed package load is not remembered: the three calls above each ask the store once,
        // giving 3.
        Assert.Equal(3, scene.Store.LoadCount);
    }

    [Fact]
    public void The_picture_list_is_in_name_order_without_regard_to_case()
    {
        var names = catalogue.Get_ItemList("icons")!.Select(s => s.Name);
        Assert.Equal(["icons/Crystal", "icons/gas"], names);
    }

    /// <summary>Names from tables are lookup keys only: anything outside the name rule is a miss, never an error or a path.</summary>
    [Theory]
    [InlineData("../icons", "gas")]
    [InlineData("icons/../icons", "gas")]
    [InlineData("/etc", "passwd")]
    [InlineData("icons", "../gas")]
    [InlineData("icons", "gas\0")]
    [InlineData("ic ons", "gas")]
    [InlineData("icons", "")]
    [InlineData(null, "gas")]
    [InlineData("icons", null)]
    [InlineData("", "gas")]
    public void A_hostile_name_gives_none(string? package, string? picture)
    {
        Assert.Null(catalogue.Get_Item(package, picture));
        Assert.False(catalogue.ContainsKeyItem(package, picture));
    }

    [Fact]
    public void The_sound_table_serves_synthesised_clips_of_registered_packages_only()
    {
        var table = scene.Engine.World.CreateObject("table").AddPart(new ResourceItemTable());
        // The initial list must be filled before Init, which registers its packages.
        table.InitItem.Add(scene.NewSoundPackage("Effects"));
        table.Init();

        // GetItem looks only at clips already loaded, so it gives none until Load has made the
        // clip.
        Assert.Null(table.GetItem("effects", "coin"));
        var coin = table.Load("effects", "COIN");
        Assert.NotNull(coin);
        Assert.Same(coin, table.Load("Effects", "coin"));
        Assert.Same(coin, table.GetItem("effects", "Coin"));
        Assert.Null(table.Load("effects", "../coin"));
        // Earlier calls may have loaded already, so only the difference counts: an unregistered
        // package is refused before the store is asked.
        int loads = scene.Store.LoadCount;
        Assert.Null(table.Load("music", "coin"));
        Assert.Equal(loads, scene.Store.LoadCount);
    }

    [Fact]
    public void Destroying_the_sound_table_destroys_each_package_once_and_leaves_it_empty()
    {
        var table = scene.Engine.World.CreateObject("table").AddPart(new ResourceItemTable());
        var packages = new[] { scene.NewSoundPackage("a"), scene.NewSoundPackage("b") };
        int destroyed = 0;
        foreach (var p in packages)
        {
            table.InitItem.Add(p);
            p.OnDestroyEvent += _ => destroyed++;
        }
        table.Init();
        table.Destroy();
        // Running a frame before counting lets a late second destruction show up as 3 or more.
        scene.Step();
        Assert.Equal(2, destroyed);
        Assert.Equal(0, table.Count);
    }

    [Fact]
    public void A_destroyed_sound_package_takes_itself_out_of_the_table()
    {
        var table = scene.Engine.World.CreateObject("table").AddPart(new ResourceItemTable());
        var package = scene.NewSoundPackage("a");
        table.Add(package);
        package.Destroy();
        // No frame is stepped, so the package must have left the table by the time Destroy
        // returns.
        Assert.False(table.ContainsKey("a"));
    }
}
