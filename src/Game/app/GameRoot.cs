using System.Collections;
using CrystalNebula.Battle;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Net;
using HttpClient = CrystalNebula.Net.HttpClient;
using CrystalNebula.Platform;
using CrystalNebula.Popups;
using CrystalNebula.Protocol.Packaged;
using CrystalNebula.Screens;
using CrystalNebula.Screens.Talk;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.Popups.TouchView;
using CrystalNebula.Screens.Blueprint;
using CrystalNebula.Screens.Touch;
using CrystalNebula.UI.Kit;
using CrystalNebula.State.Kernel;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.App;

/// <summary>
/// The one place that composes the game's scene, used alike by the program, the page preview, the tour and the
/// tests. It makes, in order: the services object (local text manager, sound table, page loader, picture catalogue,
/// page registry, game state manager, the six template packages, the lobby presenter, the platform client, the
/// advert networks, the battle field), the event system, the canvas with one layer per <see cref="PageLayer"/>, the
/// theme, the page kit and every page builder's template, the start-up panels when asked, and last the main object
/// with <see cref="GameMain"/>, which hosts the workers. The main object comes last, so every singleton is registered
/// before the driver's creation step runs; the driver then sets them up in its own order.
/// Built in a scene whose activation is held (the game's main scene behind the logo, a stage a frame by
/// <see cref="BuildInStages"/>), nothing runs until the scene is activated but the start-up's own steps (the state
/// manager's set-up, the server's time asked, the tables read, the title's templates built); built in an active
/// scene, the driver's creation runs at once and, without the start-up, its set-up too, so the root is ready on return.
/// </summary>
public sealed class GameRoot : ISceneRoot
{
    public const string MainObjectName = "GameMain";
    public const string ServicesObjectName = "GameServices";
    public const string SpritePath = "sprites.";

    // Where each template package looks its templates up.
    public const string CharacterPath = LobbyCharacterViews.ManagerPath;
    public const string CharacterInfoPath = CampaignStageTemplates.BodyPath;
    public const string SatellitePath = SatelliteTouchViews.Path;
    public const string ShipGirlPath = LobbyCharacterViews.ShipGirlPath;
    public const string BlueprintPath = "blueprints.";
    public const string CampaignEffectPath = CampaignStageTemplates.GuidePath;

    private readonly Dictionary<PageLayer, RectNode> layers = [];

    private GameRoot(World world) => World = world;

    public World World { get; }

    /// <summary>The renderer pictures and fonts upload through; none when the root was built without one.</summary>
    public Engine.Rendering.IRenderer? Renderer { get; private set; }

    /// <summary>The main game object's driver; it hosts the worker singletons.</summary>
    public GameMain Main { get; private set; } = null!;

    /// <summary>The driver; the workers are hosted on it.</summary>
    public GameDriver Host => Main;

    public int DemoLobbyManager => DemoPlayer.LobbyManager;

    public void ApplyDemoPlayer(bool fresh)
    {
        if (fresh) DemoPlayer.ApplyFresh(Manager);
        else DemoPlayer.Apply(Manager);
    }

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

    /// <summary>The request runner's main-thread queue when the root made it (the game); none when the services brought their own.</summary>
    public CompletionPump? Pump { get; private set; }

    public RectNode Layer(PageLayer layer) => layers[layer];

    public static GameRoot Build(World world, GameRootOptions options)
    {
        GameRoot? root = null;
        foreach (var _ in BuildInStages(world, options, made => root = made))
        {
        }
        return root!;
    }

    /// <summary>
    /// The stages of <see cref="Build"/> for a scene built over frames (<see cref="World.RegisterStagedScene"/>): the
    /// root is handed to <paramref name="made"/> at once and is complete after the last stage.
    /// </summary>
    public static IEnumerable BuildInStages(World world, GameRootOptions options, Action<GameRoot> made)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(made);
        var root = new GameRoot(world);
        made(root);
        return root.Compose(options);
    }

    // Each step is a stage of a few tens of milliseconds at most on a slow machine, the longest ones alone.
    private IEnumerable Compose(GameRootOptions options)
    {
        Renderer = options.Renderer;
        var services = World.CreateObject(ServicesObjectName);
        bool held = !services.ActiveInHierarchy;
        // Before anything that could make a label: a label registers for redraws when it is created.
        Texts = services.CreateChild("LocalTextManager").AddPart(new LocalTextManager { LocalTexts = LocalTextContent.Load() });

        var assets = World.Assets;
        if (!assets.Sprites.Contains(GameSprites.Ui, GameSprites.KitPanel)) GameSprites.Register(assets.Sprites);
        if (assets.SpriteTextures is null && options.Renderer is not null) assets.UseRenderer(options.Renderer);
        var soundTable = SoundStartup.CreateSoundTable(World, services);
        yield return null;

        Loader = services.CreateChild("PageResourceLoader").AddPart(new PageResourceLoader { ResPagePath = PageCatalog.ResPagePath });
        Pictures = services.CreateChild("ResourceItemCatalog").AddPart(new ResourceItemCatalog { ResPagePath = SpritePath });
        if (assets.SpriteTextures is not null)
        {
            foreach (var package in GameSprites.Packages) ResourceAssets.AddSpritePackage(assets, SpritePath, package);
        }
        yield return null;

        Events = World.CreateObject("EventSystem").AddPart(new EventSystem());
        Canvas = Canvas.Create(World, "UIRoot");
        foreach (var layer in Enum.GetValues<PageLayer>())
            layers[layer] = UiFactory.Rect(Canvas.SceneObject, layer.ToString()).Fill();

        yield return null;
        Theme = UiTheme.Load(options.AssetsPath ?? World.App.Folders.AssetsPath, assets.SpriteTextures);
        Kit = new PageKit(World, Theme);
        yield return null;
        Catalog = options.Builders is not null ? new PageCatalog()
            : options.PageAssemblies.Count == 0 ? new PageCatalog(typeof(GameRoot).Assembly) : new PageCatalog([.. options.PageAssemblies]);
        foreach (var builder in options.Builders ?? []) Catalog.Add(builder);
        Catalog.Register(assets, Kit);
        yield return null;

        Registry = new UIPageRegistry
        {
            _IDX = 1,
            _DefaultParent = layers[PageLayer.Popup],
            _DefaultPackageName = PageCatalog.PackageName(PageLayer.Popup),
            ListParentInfo = ParentEntries(),
            ListPackageInfo = Catalog.PackageEntries(),
        };
        services.CreateChild("UIPageRegistry").AddPart(Registry);

        var settings = options.Services?.Program ?? GameSettings.Load();
        Manager = new GameDataManager { Services = options.Services ?? DefaultServices(options, settings) };
        yield return null;
        Theme.PrepareFonts(Manager.Services.Packaged.ReadAll(PackagedTableFiles.TextCodepointsPath), options.Renderer);
        GameDataManager.SetInstance(null);
        services.CreateChild("GameDataManager").AddPart(Manager);
        yield return null;

        var main = new GameMain
        {
            Manager = Manager,
            Texts = Texts,
            SoundTable = soundTable,
            PageLoader = Loader,
            ItemCatalog = Pictures,
            MasterMixer = GameAudioMixer.Create(),
            ShakeRandom = Manager.ServicesOrDefault.Randoms.Create(),
        };
        foreach (var _ in AddScenery(services, main)) yield return null;
        AddLayers(main);
        if (options.StartUp) AddStartUpPanels(main, settings);
        main.ServerAddress = options.ServerAddress;
        main.ServerStorage = options.ServerStorage;
        main.TablesLoaded = () => SatelliteTouchViews.RegisterBodies(World.Assets, Kit, Manager);

        var mainObject = World.CreateObject(MainObjectName);
        Main = mainObject.AddPart(main);
        if (!held)
        {
            World.KeepAcrossLoads(services);
            World.KeepAcrossLoads(Events.SceneObject);
            World.KeepAcrossLoads(Canvas.SceneObject);
        }
        if (options.StartUp)
        {
            // Behind the logo, a step a frame: the server's time asked, the tables read a file a frame and the title's
            // page templates built, so the title finds them done and the first-use costs are paid before the
            // hand-over; the title still checks the server and the version first.
            Manager.Init();
            Main.AskServerTimeAhead();
            foreach (var _ in Manager.Load_GameTableData_InSteps(null)) yield return null;
            foreach (var kind in GameMain.TitlePages)
            {
                Catalog.PrepareTemplate(assets, kind);
                yield return null;
            }
            StartUpWarmUp.Begin(assets.Clips as GameSounds);
        }
        if (held || options.StartUp) yield break;

        // Without the start-up road the driver is set up at once, and the tables and the player are given. Nobody
        // signs in there (previews, the tour, tests): achievements are settled by the platform alone.
        Main.Init();
        Manager.PlatformLogin = null;
        if (options.LoadTables)
        {
            Manager.Load_GameTableData_Recursion(null);
            Main.TablesRead();
        }
        if (!options.DemoPlayer) yield break;
        DemoPlayer.Apply(Manager);
        // The title page loads the player again when it is shown: in the root's folder it finds this one.
        Manager.Save_UserData();
    }

    // The template packages, the lobby presenter, the platform client, the advert networks and the battle field; a
    // stage ends at each step.
    private IEnumerable AddScenery(SceneObject services, GameMain main)
    {
        var assets = World.Assets;
        LobbyCharacterViews.Register(assets, Kit);
        SatelliteTouchViews.Register(assets, Kit);
        yield return null;
        CampaignStageTemplates.Register(assets, Kit);
        if (!assets.HasTemplate(BlueprintPath + BlueprintSlotForm.TemplateName(Space_Data.E_ShipClass.Vega)))
            BlueprintSlotForm.RegisterTemplates(assets, BlueprintPath, Kit);
        yield return null;
        main._CharacterPackage = services.CreateChild("CharacterPackage").AddPart(new CharacterTemplatePackage { ResDefaultPath = CharacterPath });
        main._CharacterInfoPackage = services.CreateChild("CharacterInfoPackage").AddPart(new CharacterInfoTemplatePackage { ResDefaultPath = CharacterInfoPath });
        main._SatellitePackage = services.CreateChild("SatellitePackage").AddPart(new SatelliteTemplatePackage { ResDefaultPath = SatellitePath });
        main._BattleShipGirlPackage = services.CreateChild("BattleShipGirlPackage").AddPart(new BattleShipGirlTemplatePackage { ResDefaultPath = ShipGirlPath });
        main._BlueprintPack = services.CreateChild("BlueprintPack").AddPart(new BlueprintTemplatePackage { ResDefaultPath = BlueprintPath });
        main._CampaignEffectPack = services.CreateChild("CampaignEffectPack").AddPart(new CampaignEffectTemplatePackage { ResDefaultPath = CampaignEffectPath });
        main.Presenter = services.CreateChild("LobbyCharacterPresenter").AddPart(new LobbyCharacterPresenter
        {
            CharacterPackage = main._CharacterPackage,
            ShipGirlPackage = main._BattleShipGirlPackage,
            Random = Manager.ServicesOrDefault.Randoms.Create(),
        });
        PlatformStartup.Install(services, Manager);
        services.CreateChild("AdProviderInfo").AddPart(new AdProviderInfo());
        yield return null;
        BattleFieldBuilder.Build(Kit, services, Manager.Services?.Random);
    }

    // The sky under everything, the display layers, the shaken layers, the parking place of hit effects, the touch watcher.
    private void AddLayers(GameMain main)
    {
        var field = layers[PageLayer.Field];
        var sky = UiFactory.Rect(field.SceneObject, "Backdrop").Fill();
        sky.SceneObject.AddPart(new Image { Sprite = Theme.Sprite(GameSprites.Ui, GameSprites.Sky), RaycastTarget = false });
        var dummy = UiFactory.Rect(field.SceneObject, "DummyGalaxy").Fill();
        dummy.SceneObject.SetActive(false);
        main.Trans_DummyGalaxy = dummy;
        main.Off_Galaxy = field;
        main.Off_UI = layers[PageLayer.Front];
        main.Off_Character = layers[PageLayer.Back];
        main.Off_Window = layers[PageLayer.Window];
        main.Obj_ShakeArray = [field, layers[PageLayer.Back], layers[PageLayer.Window]];
        // Sparks and tail where the player touches; switched on once the game is set up.
        var touch = TouchEffectLayout.Build(Kit, layers[PageLayer.Top]);
        touch.SceneObject.SetActive(false);
        main.TouchWorker = touch;
    }

    // The intro under the windows, the consent panel over everything, and the debug lines of debug builds.
    private void AddStartUpPanels(GameMain main, GameSettings settings)
    {
        main.Panel_Intro = IntroPanelBuilder.Build(Kit, layers[PageLayer.Popup]);
        main.Panel_GDPR = ConsentPanelBuilder.Build(Kit, layers[PageLayer.Top], settings.TermsAddress, settings.PrivacyAddress).SceneObject;
#if DEBUG
        var top = layers[PageLayer.Top];
        main.Label_Debug = Kit.Text(top, "Label_Debug", TextRole.Caption, AnchorPreset.StretchTop, new System.Numerics.Vector2(0f, 8f),
            new System.Numerics.Vector2(0f, 120f), "", TextAnchor.UpperLeft, wrap: true);
        main.Label_Test = Kit.Text(top, "Label_Test", TextRole.Caption, AnchorPreset.StretchBottom, new System.Numerics.Vector2(0f, 8f),
            new System.Numerics.Vector2(0f, 28f), "", TextAnchor.LowerLeft);
#endif
    }

    private List<ParentInfo?> ParentEntries()
    {
        var entries = new List<ParentInfo?>();
        foreach (var (layer, rect) in layers)
        {
            var info = new ParentInfo { ParentName = layer.ToString(), TargetParent = rect, CoversMainScreen = layer == PageLayer.Window };
            foreach (var kind in Catalog.Kinds)
            {
                if (Catalog.LayerOf(kind) == layer) info.ListPages.Add(kind);
            }
            // The lobby character's views are pages of no builder: with the main screen, under the big windows.
            if (layer == PageLayer.Back) info.ListPages.Add(WindowKind.Characters);
            entries.Add(info);
        }
        return entries;
    }

    /// <summary>Services on the world's own clock and settings, files in the user's data folder, completions drained each frame.</summary>
    private GameStateServices DefaultServices(GameRootOptions options, GameSettings settings)
    {
        Pump = new CompletionPump(World.Log);
        Pump.AttachTo(World);
        return new GameStateServices
        {
            Settings = World.App.Settings,
            LocalFolder = SaveFileIO.RootPath,
            SystemLanguage = World.App.SystemLanguage,
            Program = settings,
            MainThread = Pump,
            ServerAddress = (options.ServerAddress ?? settings.ServerAddress).TrimEnd('/'),
            DeviceId = InstallId.Get(World.App.Settings),
            DebugText = text => GameMain.Instance?.TCmd_DebugWriteText(text, true),
        };
    }

    /// <summary>Everything this root made, gone: the pages and their workers, the singletons, the objects.</summary>
    public void Destroy()
    {
        if (MenuNavigator.IsCreated) MenuNavigator.Release();
        if (SoundManager.IsCreated) SoundManager.Release();
        if (HttpClient.IsCreated) HttpClient.ReleaseWorker();
        Pump?.DetachFrom(World);
        foreach (var obj in new[] { Canvas.SceneObject, Events.SceneObject, Main.SceneObject, Manager.SceneObject.Parent })
        {
            if (EngineObject.IsAlive(obj)) obj.Destroy();
        }
    }
}
