/*
 * Runs object template packages against a resource scene. A package puts its default path in front
 * of a key, loads the template found there from the scene's store and hands out copies of it. The
 * tests stock a template under a path, ask for copies by a direct call or with a callback, and
 * step the scene where a background load has to finish. The store's load count and the package's
 * own count show whether a template was loaded again or kept. Path and object name are set apart,
 * because the package caches by the name.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Assets;
using Xunit;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.Game.Tests.Core.Resources;

/// <summary>The object template packages: copies by key, the name-as-key rule, and the bare-key parented load.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TemplatePackageTests : IDisposable
{
    private readonly ResourceScene scene = new();

    public void Dispose() => scene.Dispose();

    private TPackage Make<TPackage>(string defaultPath) where TPackage : ObjectTemplatePackage<UIPage>, new()
    {
        // The default path is assigned before Init, and a package made here is ready for use when
        // it is returned.
        var package = scene.Engine.World.CreateObject(typeof(TPackage).Name).AddPart(new TPackage());
        package.ResDefaultPath = defaultPath;
        package.Init();
        return package;
    }

    /// <summary>
    /// The path is what the store is asked for, the name is what the built page's object is called.
    /// Passing two different texts, such as "chr.alias" and "real", makes a template whose name
    /// does not match its key.
    /// </summary>
    private void Stock(string path, string name) => scene.AddTemplate(path, shelf => scene.BuildPage(WindowKind.None, name, shelf));

    public static TheoryData<string> Packages => new()
    {
        nameof(CharacterTemplatePackage),
        nameof(SatelliteTemplatePackage),
        nameof(BattleShipGirlTemplatePackage),
    };

    /// <summary>
    /// The last arm takes every other string, so a name added to Packages needs its own arm here or
    /// it is tested as a BattleShipGirlTemplatePackage.
    /// </summary>
    private ObjectTemplatePackage<UIPage> MakeNamed(string kind, string defaultPath) => kind switch
    {
        nameof(CharacterTemplatePackage) => Make<CharacterTemplatePackage>(defaultPath),
        nameof(SatelliteTemplatePackage) => Make<SatelliteTemplatePackage>(defaultPath),
        _ => Make<BattleShipGirlTemplatePackage>(defaultPath),
    };

    /// <summary>Kept as shipped: three packages' parented copy loads from the bare key, the background form from the default path.</summary>
    [Theory]
    [MemberData(nameof(Packages))]
    public void The_parented_copy_of_three_packages_loads_from_the_bare_key(string kind)
    {
        var package = MakeNamed(kind, "chr.");
        Stock("chr.girl01", "girl01");
        var parent = scene.Engine.World.CreateObject("parent").Node;
        // At this point only "chr.girl01" is stocked. The direct parented form asks for plain
        // "girl01" and gets nothing, while the callback form below finds the same template.
        Assert.Null(package.Instantiate("girl01", parent, null));
        UIPage? got = null;
        package.Instantiate_Async("girl01", p => got = p, parent, null);
        scene.Step(2);
        Assert.NotNull(got);
        Assert.Same(parent, got!.Node.Parent);
        // Stocked without the "chr." in front, so the direct form now finds it. The null above
        // therefore came from the path and not from the parent.
        Stock("girl02", "girl02");
        Assert.NotNull(package.Instantiate("girl02", parent, null));
    }

    [Fact]
    public void The_other_packages_place_copies_from_the_default_path_at_the_origin_with_the_templates_scale()
    {
        var package = scene.Engine.World.CreateObject("bp").AddPart(new BlueprintTemplatePackage());
        package.ResDefaultPath = "bp.";
        package.Init();
        scene.AddTemplate("bp.slot01", shelf =>
        {
            // Scale and position both differ from the defaults, so the copy shows which one is
            // kept (2) and which is reset (9, 9, 0 becomes the origin).
            var form = scene.Engine.World.CreateObject("slot01", shelf).AddPart(new JournalFormForTemplates());
            form.Node.LocalScale = new Vector3(2);
            form.Node.LocalPosition = new Vector3(9, 9, 0);
            return form;
        });
        var parent = scene.Engine.World.CreateObject("parent");
        // A scaled parent tells a kept local scale from a kept world scale: holding the world
        // scale at 2 under a parent of 5 would give a local scale of 0.4.
        parent.Node.LocalScale = new Vector3(5);
        var copy = package.Instantiate("slot01", parent.Node, null)!;
        Assert.Equal(Vector3.Zero, copy.Node.LocalPosition);
        Assert.Equal(new Vector3(2), copy.Node.LocalScale);
        // The copy is handed over switched off, so showing it is left to the caller.
        Assert.False(copy.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_initial_template_is_copied_without_a_load_and_calls_back_at_once()
    {
        // Neither a default path nor a stocked template is given, which leaves InitItem as the
        // only source. It is filled before Init.
        var package = scene.Engine.World.CreateObject("chars").AddPart(new CharacterTemplatePackage());
        package.InitItem.Add(scene.BuildPage(WindowKind.None, "mgr01_00", scene.Store.Shelf));
        package.Init();
        var a = package.Instantiate("mgr01_00", "shown");
        // No scene step follows, so b is set only if the callback runs inside the call itself.
        UIPage? b = null;
        package.Instantiate_Async("mgr01_00", p => b = p, null);
        // The text passed to the direct form names the copy. With null the copy keeps the
        // template's name.
        Assert.Equal("shown", a!.SceneObject.Name);
        Assert.Equal("mgr01_00", b!.SceneObject.Name);
        Assert.NotSame(a, b);
        Assert.Equal(0, scene.Store.LoadCount);
    }

    [Fact]
    public void A_template_named_like_its_key_is_loaded_once_and_copies_are_independent()
    {
        var package = Make<CharacterTemplatePackage>("chr.");
        Stock("chr.mgr02_01", "mgr02_01");
        var a = package.Instantiate("mgr02_01", null)!;
        var b = package.Instantiate("mgr02_01", null)!;
        Assert.NotSame(a.SceneObject, b.SceneObject);
        // The second copy came from the cache, which it could reach because the object's name
        // equals the key.
        Assert.Equal(1, scene.Store.LoadCount);
        Assert.Equal(1, ((TestPage)a).CreatedRuns);
    }

    /// <summary>Kept as shipped: a key that differs from its template's name never hits the cache.</summary>
    [Fact]
    public void A_key_unlike_its_templates_name_gives_one_copy_then_none_while_the_background_form_keeps_copying()
    {
        var package = Make<CharacterTemplatePackage>("chr.");
        Stock("chr.alias", "real");
        Assert.NotNull(package.Instantiate("alias", null));
        // The template was loaded from "chr.alias", but its object is called "real", so asking for
        // "alias" again does not find it and the direct form gives null.
        Assert.Null(package.Instantiate("alias", null));
        // Both requests are made before any step. The count proves two callbacks, and the check
        // after it proves that neither was handed null.
        var got = new List<UIPage?>();
        package.Instantiate_Async("alias", got.Add, null);
        package.Instantiate_Async("alias", got.Add, null);
        scene.Step(2);
        Assert.Equal(2, got.Count);
        Assert.All(got, Assert.NotNull);
    }

    [Fact]
    public void Exists_checks_the_templates_name_and_never_caches()
    {
        var package = Make<CharacterTemplatePackage>("chr.");
        Stock("chr.alias", "real");
        Stock("chr.mgr03_00", "mgr03_00");
        // A template does exist at "chr.alias", yet the answer is false because its object is
        // called "real".
        Assert.False(package.Exists("alias"));
        Assert.False(package.Exists(null));
        Assert.True(package.Exists("mgr03_00"));
        Assert.Equal(0, package.Count);
        // Read after the Exists calls, which may load templates themselves. One more load for the
        // copy shows that they left nothing behind to reuse.
        int loads = scene.Store.LoadCount;
        package.Instantiate("mgr03_00", null);
        Assert.Equal(loads + 1, scene.Store.LoadCount);
    }

    [Fact]
    public void A_background_copy_without_callback_loads_nothing_and_a_missing_template_never_calls_back()
    {
        var package = Make<SatelliteTemplatePackage>("sat.");
        package.Instantiate_Async("sat01", null, null);
        bool called = false;
        package.Instantiate_Async("sat01", _ => called = true, null);
        scene.Step(3);
        Assert.False(called);
        // The one load belongs to the second request. The first, with no callback to serve, never
        // asked the store. Since a failed load stays silent, a caller must not wait for its
        // callback.
        Assert.Equal(1, scene.Store.LoadCount);
        Assert.Equal(0, package.Count);
    }

    [Fact]
    public void Campaign_effects_are_copied_as_nodes()
    {
        var package = scene.Engine.World.CreateObject("fx").AddPart(new CampaignEffectTemplatePackage());
        package.ResDefaultPath = "fx.";
        package.Init();
        // Registered with the store directly because this template is a bare object, whereas Stock
        // would build a page.
        scene.Store.RegisterTemplate(new ObjectTemplate("fx.guide01", (world, shelf) => world.CreateObject("guide01", shelf)));
        var copy = package.Instantiate("guide01", "arrow");
        Assert.Equal("arrow", copy!.SceneObject.Name);
        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.Null(package.Instantiate("guide02", null));
    }
}

/// <summary>A list form used as a blueprint slot template.</summary>
public sealed class JournalFormForTemplates : ListForm
{
}
