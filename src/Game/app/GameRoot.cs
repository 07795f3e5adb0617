using CrystalNebula.Core.Base;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Net;
using CrystalNebula.State;
using CrystalNebula.Text;
using Space_Data;
using CrystalNebula.UI;

namespace CrystalNebula.App;

/// <summary>
/// The one place that composes the game's scene, used alike by the program, the page preview, the tour and the
/// tests: the main object hosting the worker singletons, the game's pictures, the sound manager with its channels, the page loader and the
/// picture catalogue, the canvas with one layer per <see cref="PageLayer"/>, the event system, the theme and the
/// page kit, every page builder registered as a template, the page navigator with its registry, the local text
/// manager bound to the game state manager's texts, and the game state manager on the packaged tables. Everything it
/// makes outlives scene loads.
/// </summary>
public sealed class GameRoot
{
    public const string MainObjectName = "GameMain";
    public const string SpritePath = "sprites.";

    private readonly Dictionary<PageLayer, RectNode> layers = [];

    private GameRoot(World world) => World = world;

    public World World { get; }

    /// <summary>The renderer pictures and fonts upload through; none when the root was built without one.</summary>
    public Engine.Rendering.IRenderer? Renderer { get; private set; }

    public GameHost Host { get; private set; } = null!;

    public Canvas Canvas { get; private set; } = null!;

    public EventSystem Events { get; private set; } = null!;

    public UiTheme Theme { get; private set; } = null!;

    public PageKit Kit { get; private set; } = null!;

    public PageCatalog Catalog { get; private set; } = null!;

    public UIPageRegistry Registry { get; private set; } = null!;

    public PageResourceLoader Loader { get; private set; } = null!;

    public ResourceItemCatalog Pictures { get; private set; } = null!;

    public GameDataManager Manager { get; private set; } = null!;

    public LocalTextManager Texts { get; private set; } = null!;

    public RectNode Layer(PageLayer layer) => layers[layer];

    public static GameRoot Build(World world, GameRootOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        var root = new GameRoot(world);
        root.Compose(options);
        return root;
    }

    private void Compose(GameRootOptions options)
    {
        Renderer = options.Renderer;
        var mainObject = World.CreateObject(MainObjectName);
        World.KeepAcrossLoads(mainObject);
        Host = mainObject.AddPart(new GameHost());
        TickScheduler.CreateWorker(Host);

        // Before anything that could make a label: a label registers for redraws when it is created.
        Texts = mainObject.CreateChild("LocalTextManager").AddPart(new LocalTextManager { LocalTexts = LocalTextContent.Load() });

        var assets = World.Assets;
        if (!assets.Sprites.Contains(GameSprites.Ui, GameSprites.KitPanel)) GameSprites.Register(assets.Sprites);
        if (assets.SpriteTextures is null && options.Renderer is not null) assets.UseRenderer(options.Renderer);
        // The sound worker on the main object: the mixer, the music and effect channels, clips by package and name.
        SoundStartup.Install(Host, GameAudioMixer.Create(), SoundStartup.CreateSoundTable(World, mainObject));

        Loader = mainObject.CreateChild("PageResourceLoader").AddPart(new PageResourceLoader { ResPagePath = PageCatalog.ResPagePath });
        Loader.Init();
        Pictures = mainObject.CreateChild("ResourceItemCatalog").AddPart(new ResourceItemCatalog { ResPagePath = SpritePath });
        Pictures.Init();
        if (assets.SpriteTextures is not null)
        {
            foreach (var package in GameSprites.Packages) ResourceAssets.AddSpritePackage(assets, SpritePath, package);
        }

        Events = World.CreateObject("EventSystem").AddPart(new EventSystem());
        World.KeepAcrossLoads(Events.SceneObject);
        Canvas = Canvas.Create(World, "UIRoot");
        World.KeepAcrossLoads(Canvas.SceneObject);
        foreach (var layer in Enum.GetValues<PageLayer>())
            layers[layer] = UiFactory.Rect(Canvas.SceneObject, layer.ToString()).Fill();

        Theme = UiTheme.Load(options.AssetsPath ?? World.App.Folders.AssetsPath, assets.SpriteTextures);
        Kit = new PageKit(World, Theme);
        Catalog = options.Builders is not null ? new PageCatalog()
            : options.PageAssemblies.Count == 0 ? new PageCatalog(typeof(GameRoot).Assembly) : new PageCatalog([.. options.PageAssemblies]);
        foreach (var builder in options.Builders ?? []) Catalog.Add(builder);
        Catalog.Register(assets, Kit);

        MenuNavigator.Create(Host);
        Registry = new UIPageRegistry
        {
            _IDX = 1,
            _DefaultParent = layers[PageLayer.Popup],
            _DefaultPackageName = PageCatalog.PackageName(PageLayer.Popup),
            ListParentInfo = ParentEntries(),
            ListPackageInfo = Catalog.PackageEntries(),
        };
        mainObject.CreateChild("UIPageRegistry").AddPart(Registry);

        Manager = new GameDataManager { Services = options.Services ?? DefaultServices() };
        GameDataManager.SetInstance(null);
        mainObject.CreateChild("GameDataManager").AddPart(Manager);
        Manager.Init();
        Texts.Init();
        Texts.Get_TextEvent = Manager.Get_LabelText;
        Manager.TextManager = Texts;
        Texts.CountryCode = CountryCode.KOR;
        if (options.LoadTables) Manager.Load_GameTableData_Recursion(null);
        if (options.DemoPlayer) DemoPlayer.Apply(Manager);
    }

    private List<ParentInfo?> ParentEntries()
    {
        var entries = new List<ParentInfo?>();
        foreach (var (layer, rect) in layers)
        {
            var info = new ParentInfo { ParentName = layer.ToString(), TargetParent = rect };
            foreach (var kind in Catalog.Kinds)
            {
                if (Catalog.LayerOf(kind) == layer) info.ListPages.Add(kind);
            }
            entries.Add(info);
        }
        return entries;
    }

    /// <summary>Services on the world's own clock and settings, files in the user's data folder.</summary>
    private GameStateServices DefaultServices() => new()
    {
        Settings = World.App.Settings,
        LocalFolder = SaveFileIO.RootPath,
        SystemLanguage = World.App.SystemLanguage,
    };

    /// <summary>Everything this root made, gone: the pages and their workers, the singletons, the objects.</summary>
    public void Destroy()
    {
        if (MenuNavigator.IsCreated) MenuNavigator.Release();
        if (SoundManager.IsCreated) SoundManager.Release();
        foreach (var obj in new[] { Canvas.SceneObject, Events.SceneObject, Host.SceneObject })
        {
            if (EngineObject.IsAlive(obj)) obj.Destroy();
        }
    }
}
