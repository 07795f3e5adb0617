using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.Engine.UI.Scrolling;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Screens.Galaxy;

/// <summary>
/// The galaxy page on the field layer, under everything else: deep space, the universe view (eleven galaxy
/// templates, each with its sky, name, landmarks and five planets, stacked on a grid as they open), the near planet
/// and the near-space hazes, the quasar button, and the templates of the next-galaxy card, the planet console, the
/// price label, the unlock animation and the boost glow.
/// </summary>
public sealed partial class GalaxyInterfaceBuilder : IPageBuilder, IPagePreview
{
    /// <summary>The design size of the screen the universe is seen through.</summary>
    private const float ScreenWidth = 720f, ScreenHeight = 1280f;

    /// <summary>The quasar button's foot above the screen's foot: just over the main interface's ammunition panel (its top at 246).</summary>
    private const float QuasarBottom = 258f;

    /// <summary>The height of the main interface's top band (the goods strip and the ship gauges under it).</summary>
    public const float UniverseTopInset = 180f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.Galaxy];

    public PageLayer Layer => PageLayer.Field;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, "Galaxy");
        var backdrop = kit.Rect(root, "Backdrop");
        var stars = backdrop.SceneObject.AddPart(new Image { Sprite = kit.Theme.RepeatingSprite(GameSprites.Galaxy, GameSprites.MapStars), RaycastTarget = false });
        stars.InstanceMaterial.MainTextureScale = new Vector2(ScreenWidth / 256f, ScreenHeight / 256f);
        var universe = BuildUniverse(kit, root);
        var quasar = BuildQuasarButton(kit, root);
        var templates = kit.Rect(root, "Templates");
        templates.SceneObject.SetActive(false);
        var openButton = BuildOpenButton(kit, templates);
        var unlockCost = BuildUnlockCost(kit, templates);
        var unlock = BuildUnlockAnimation(kit, templates);
        var boost = BuildBoost(kit, templates);
        var console = BuildConsole(kit, templates);
        return root.SceneObject.AddPart(new GalaxyInterface
        {
            IsPageName = kind,
            GalaxyList = universe,
            Btn_Quasar = quasar,
            Prefab_OpenButton = openButton,
            Prefab_UnlockCostForm = unlockCost,
            Prefab_Ani_PlanetUnlock = unlock,
            Prefab_Boost = boost,
            Prefab_ConsoleForm = console,
        });
    }

    /// <summary>The page as in a running game: the planets that produce fill their gauges.</summary>
    public void Preview(UIPage page)
    {
        GameDataManager.PlanetData.Set_CollectCrystal_All();
        GameDataManager.PlanetData.Set_CollectCrystal_Work();
    }

    private static UniverseScrollView BuildUniverse(PageKit kit, RectNode root)
    {
        var view = kit.Rect(root, "GalaxyList");
        // Drags anywhere on the map reach the scroll view, also between the planets.
        view.SceneObject.AddPart(new EmptyGraphic());
        var content = kit.Rect(view, "Content", AnchorPreset.Bottom, Vector2.Zero, new Vector2(ScreenWidth, 0f));
        var grid = content.SceneObject.AddPart(new Popups.Grid.GridBox());
        var way = kit.Rect(content, "UniverseWay", AnchorPreset.Bottom, Vector2.Zero, Vector2.Zero);
        // The scroll's view starts under the interface's top band, so the top of the universe (the next galaxy's
        // card) can be scrolled clear of it; the map still draws, and takes drags, under the band.
        var viewport = kit.Rect(view, "Viewport", new Padding(0f, 0f, UniverseTopInset, 0f));
        var scroll = view.SceneObject.AddPart(new ScrollView
        {
            Content = content,
            Viewport = viewport,
            Horizontal = false,
            Vertical = true,
            MovementType = ScrollMovement.Elastic,
        });
        var spaces = BuildNearSpaces(kit, view);
        var near = BuildNearPlanet(kit, view);
        var holder = kit.Rect(view, "Templates");
        holder.SceneObject.SetActive(false);
        var galaxies = new List<GalaxyForm?>(GameSprites.GalaxyCount);
        for (int g = 1; g <= GameSprites.GalaxyCount; g++) galaxies.Add(BuildGalaxy(kit, holder, g));
        return view.SceneObject.AddPart(new UniverseScrollView
        {
            Prefab_Galaxys = galaxies,
            Prefab_NearSpaces = spaces,
            NearPlanet = near,
            _ScrollView = scroll,
            GridBox = grid,
            UniverseWay = way,
        });
    }

    /// <summary>A soft haze in each galaxy's colour at one edge of the screen, shown while that galaxy is in view.</summary>
    private static List<SceneObject?> BuildNearSpaces(PageKit kit, RectNode view)
    {
        // The haze tints the planets and buttons under it.
        var holder = kit.MayOverlap(kit.Rect(view, "NearSpaces"));
        var spaces = new List<SceneObject?>(GameSprites.GalaxyCount);
        for (int g = 1; g <= GameSprites.GalaxyCount; g++)
        {
            var preset = g % 2 == 1 ? AnchorPreset.Left : AnchorPreset.Right;
            var rect = kit.Rect(holder, "NearSpace_" + g.ToString("00", System.Globalization.CultureInfo.InvariantCulture), preset, new Vector2(-260f, -120f), new Vector2(640f, 900f));
            rect.SceneObject.AddPart(new Image
            {
                Sprite = kit.Theme.Sprite(GameSprites.Galaxy, GameSprites.MapHaze),
                Color = GalaxyTint(g, 0.5f, 0.16f),
                RaycastTarget = false,
            });
            rect.SceneObject.SetActive(false);
            spaces.Add(rect.SceneObject);
        }
        return spaces;
    }

    /// <summary>The horizon of a large moon at the bottom of the screen; it slides away faster than the galaxies.</summary>
    private static RectNode BuildNearPlanet(PageKit kit, RectNode view)
    {
        var near = kit.Rect(view, "NearPlanet", AnchorPreset.Center, new Vector2(0f, -55f), new Vector2(10f, 10f));
        var picture = kit.Rect(near, "Img", AnchorPreset.Center, new Vector2(-140f, 1080f), new Vector2(1300f, 1300f));
        kit.Picture(picture, GameSprites.Galaxy, GameSprites.MapNearPlanet);
        return near;
    }

    private static QuasarButtonPage BuildQuasarButton(PageKit kit, RectNode root)
    {
        // The main interface's side columns stand over the field's right edge and its weapon kit over the foot: the
        // button keeps to the free corner above the ammunition panel, left of the planets.
        var rect = kit.Rect(root, "Btn_Quasar", AnchorPreset.BottomLeft, new Vector2(14f, QuasarBottom), new Vector2(96f, 96f));
        rect.SceneObject.AddPart(new EmptyGraphic());
        var trigger = rect.SceneObject.AddPart(new UIEventTriggerHelper());
        var closed = kit.Rect(rect, "Obj_Close");
        kit.Picture(closed, GameSprites.Galaxy, GameSprites.MapQuasarClosed);
        var open = kit.Rect(rect, "Obj_Open");
        kit.Picture(open, GameSprites.Galaxy, GameSprites.MapQuasarOpen);
        open.SceneObject.SetActive(false);
        return rect.SceneObject.AddPart(new QuasarButtonPage
        {
            IsAutoInit = true,
            Btn_Quaser = trigger,
            Obj_Close = closed.SceneObject,
            Obj_Open = open.SceneObject,
        });
    }

    /// <summary>A colour of galaxy <paramref name="galaxy"/>'s palette.</summary>
    private static Color GalaxyTint(int galaxy, float saturation, float alpha) =>
        Color.FromHsv(GameSprites.GalaxyHue(galaxy), saturation, 1f, (byte)(alpha * 255f));

    /// <summary>A nine-sliced picture of the map's package behind the rectangle's content.</summary>
    private static Image MapPanel(PageKit kit, RectNode rect, string sprite) =>
        rect.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.Galaxy, sprite), Type = ImageType.Sliced, RaycastTarget = false });

    /// <summary>A label bound to a text number whose text shrinks to stay inside its rectangle.</summary>
    private static UILabelText FittedLabel(PageKit kit, RectNode rect, TextRole role, int number = 0, bool local = false)
    {
        var label = kit.Label(rect, role, number, local);
        rect.SceneObject.GetPart<Label>()!.ShrinkToFit = true;
        return label;
    }

    /// <summary>A text that shrinks to stay inside its rectangle.</summary>
    private static Label FittedText(PageKit kit, RectNode rect, TextRole role, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var text = kit.Text(rect, role, "", anchor);
        text.ShrinkToFit = true;
        return text;
    }

    /// <summary>Centres the rectangle at (x, y) above the bottom-centre of its parent.</summary>
    private static RectNode AtBottomCentre(RectNode rect, float x, float y)
    {
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }
}
