using System.Globalization;
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Screens.Galaxy;

// A galaxy template: its sky on the form itself (so whatever is put first among its children still shows above
// it), a haze, the star way, the portal, the worm hole, the name banner and five planets in a zigzag from the
// bottom up. The bottom of a galaxy is kept for its banner and the top for the next-galaxy card.
public sealed partial class GalaxyInterfaceBuilder
{
    public const float GalaxyHeight = 1700f;

    /// <summary>
    /// The main interface keeps the foot of the screen, where a resting galaxy's foot lies: its ammunition panel and
    /// weapon kit reach 268 up. The name banner starts above them, and the lowest planet stands so high that its
    /// console's ring opens clear of them.
    /// </summary>
    public const float BannerBottom = 276f;

    /// <summary>Where the five planets of a galaxy sit (centre, from the galaxy's bottom-centre) and their radii; see <see cref="BannerBottom"/>.</summary>
    private static readonly (float X, float Y, int Radius)[] PlanetSlots =
    [
        (105f, 490f, 64), (-135f, 690f, 72), (130f, 890f, 80), (-125f, 1090f, 86), (128f, 1290f, 92),
    ];

    private static GalaxyForm BuildGalaxy(PageKit kit, RectNode holder, int galaxy)
    {
        var rect = kit.Rect(holder, "Galaxy_" + galaxy.ToString("00", CultureInfo.InvariantCulture), AnchorPreset.Bottom, Vector2.Zero,
            new Vector2(ScreenWidth, GalaxyHeight));
        rect.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.Galaxy, GameSprites.GalaxySky(galaxy)), RaycastTarget = false });
        var haze = kit.Rect(rect, "Default_Effect", AnchorPreset.Center, new Vector2(0f, 40f), new Vector2(1000f, 1100f));
        haze.SceneObject.AddPart(new Image
        {
            Sprite = kit.Theme.Sprite(GameSprites.Galaxy, GameSprites.MapHaze),
            Color = GalaxyTint(galaxy, 0.45f, 0.14f),
            RaycastTarget = false,
        });
        var starWay = kit.Rect(rect, "StarWay", new Padding(24f, 24f, 300f, 320f));
        var portal = kit.Rect(rect, "Portal", AnchorPreset.TopLeft, new Vector2(36f, 290f), new Vector2(120f, 120f));
        portal.SceneObject.AddPart(new Image
        {
            Sprite = kit.Theme.Sprite(GameSprites.Galaxy, GameSprites.MapPortal),
            Color = GalaxyTint(galaxy, 0.35f, 0.85f),
            PreserveAspect = true,
            RaycastTarget = false,
        });
        var wormHole = kit.Rect(rect, "WormHole", AnchorPreset.Left, new Vector2(16f, 80f), new Vector2(150f, 150f));
        kit.Picture(wormHole, GameSprites.Galaxy, GameSprites.MapWormHole);
        wormHole.SceneObject.SetActive(false);
        var banner = kit.Rect(rect, "Banner", AnchorPreset.Bottom, new Vector2(0f, BannerBottom), new Vector2(440f, 70f));
        MapPanel(kit, banner, GameSprites.MapBanner);
        var name = FittedLabel(kit, kit.Rect(banner, "Label_Name", new Padding(18f, 18f, 6f, 6f)), TextRole.Title);

        var planets = new List<PlanetForm?>();
        for (int slot = 0; slot < PlanetSlots.Length; slot++)
        {
            int planet = (galaxy - 1) * GameSprites.PlanetsPerGalaxy + slot + 1;
            planets.Add(BuildPlanet(kit, rect, planet, PlanetSlots[slot]));
        }
        return rect.SceneObject.AddPart(new GalaxyForm
        {
            _OpenGalaxyNumber = galaxy,
            IDX = galaxy,
            PlanetList = planets,
            StarWay = starWay,
            Portal = portal,
            Default_Effect = haze,
            WormHole = wormHole.SceneObject,
            Label_Name = name,
        });
    }

    private static PlanetForm BuildPlanet(PageKit kit, RectNode galaxy, int planet, (float X, float Y, int Radius) slot)
    {
        int r = slot.Radius;
        var rect = AtBottomCentre(kit.Rect(galaxy, "Planet_" + planet.ToString("00", CultureInfo.InvariantCulture), AnchorPreset.Center, Vector2.Zero,
            new Vector2(2f * r, 2f * r)), slot.X, slot.Y);
        // The gauge and the sphere lie over the console, which opens out from under the planet.
        var gauge = kit.MayOverlap(kit.Rect(rect, "IMG_Guage", AnchorPreset.Center, Vector2.Zero, new Vector2(2f * (r + 25), 2f * (r + 25))));
        var ring = gauge.SceneObject.AddPart(new Image
        {
            Sprite = kit.Theme.Sprite(GameSprites.Galaxy, GameSprites.MapGaugeRing),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillOrigin = FillOrigin.Top,
            FillAmount = 0f,
            RaycastTarget = false,
        });
        // A ringed planet's sphere fills less of its picture, so the picture is drawn larger.
        float picture = GameSprites.PlanetFor(planet).HasRing ? 3.3f * r : 2.4f * r;
        var sphere = kit.Picture(kit.MayOverlap(kit.Rect(rect, "IMG_Planet", AnchorPreset.Center, Vector2.Zero, new Vector2(picture, picture))), GameSprites.Planet,
            "Planet_" + planet.ToString("00", CultureInfo.InvariantCulture));
        var touch = kit.Rect(rect, "Btn_Planet", AnchorPreset.Center, Vector2.Zero, new Vector2(1.8f * r, 1.8f * r));
        touch.SceneObject.AddPart(new EmptyGraphic());
        var trigger = touch.SceneObject.AddPart(new UIEventTriggerHelper());
        var level = FittedLabel(kit, kit.Rect(rect, "Label_Lv", AnchorPreset.Center, Vector2.Zero, new Vector2(220f, 34f)), TextRole.Number);
        var name = FittedLabel(kit, kit.Rect(rect, "Label_Name", AnchorPreset.Center, Vector2.Zero, new Vector2(260f, 38f)), TextRole.Button);
        return rect.SceneObject.AddPart(new PlanetForm
        {
            PlanetID = planet,
            Radius_Planet = r,
            Angle_Padding = 4f,
            StartAngle = 50f,
            ViewSec = 0.2f,
            IntervalSec = 0.03f,
            DelaySec = PlanetForm.ConsoleIdleSec,
            Mat_Press = new Material("PlanetPress"),
            Mat_Lock = new Material("PlanetLock"),
            IMG_Planet = sphere,
            IMG_Guage = ring,
            Btn_Planet = trigger,
            Label_Name = name,
            Label_Lv = level,
        });
    }
}
