using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Assets;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.Popups.Summon;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.Popups.TouchView;

/// <summary>
/// The body views of the satellites' girls: for every satellite picture ("Sat_101_G3") a view named like it, showing
/// the satellite's girl with her blinking face and the satellite of that grade as her emblem, registered as a
/// template of the satellite package (window <see cref="WindowKind.SatelliteBody"/>).
/// </summary>
public static class SatelliteTouchViews
{
    public const string Path = "satellite.views.";

    /// <summary>The girl's open and closed eyes lie side by side on one picture: each material shows one half.</summary>
    public static readonly Material OpenEyes = Half(0f), ClosedEyes = Half(0.5f);

    // A card's proportions: the face sheet's halves are stretched over the whole figure.
    private static readonly Vector2 FigureSize = new(360f, 450f);

    public static void Register(AssetStore store, PageKit kit)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(kit);
        var pictures = store.Sprites.Names(GameSprites.Satellite);
        for (int i = 0; i < pictures.Count; i++)
        {
            string picture = pictures[i];
            if (store.HasTemplate(Path + picture)) continue;
            store.RegisterTemplate(new ObjectTemplate(Path + picture, (_, shelf) =>
            {
                var view = Build(kit, shelf, picture);
                view.SceneObject.Name = picture;
                return view.SceneObject;
            }));
        }
    }

    /// <summary>
    /// The same views under the names the satellite windows load them by, one per grade of every satellite of the
    /// tables: "Satellite/" + its manager's tag + "/Body_" + its picture tag, each named after its last part.
    /// </summary>
    public static void RegisterBodies(AssetStore store, PageKit kit, State.GameDataManager manager)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(manager);
        foreach (var low in manager.SatelliteTables.DicSatelliteLowData.Values)
        {
            if (manager.Get_Manager(low.Key_Planet)?.Tag_ResManager is not { } owner) continue;
            for (byte grade = 1; manager.Get_Satellite(low.IDX, grade) is { } row; grade++)
            {
                if (row.Tag_Satellite is not { } picture) continue;
                string key = SatelliteSummonPopup.BodyKeyPrefix + picture;
                string path = SatelliteSummonPopup.BodyFolderPrefix + owner + SatelliteSummonPopup.BodyFolderSuffix + key;
                if (!AssetPath.IsValid(path) || store.HasTemplate(path)) continue;
                store.RegisterTemplate(new ObjectTemplate(path, (_, shelf) =>
                {
                    var view = Build(kit, shelf, picture);
                    view.SceneObject.Name = key;
                    return view.SceneObject;
                }));
            }
        }
    }

    /// <summary>Registers the views and makes the satellite package on the root's main object; hands it to the main game object when there is one.</summary>
    public static SatelliteTemplatePackage Install(ISceneRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Register(root.World.Assets, root.Kit);
        RegisterBodies(root.World.Assets, root.Kit, root.Manager);
        if (GameDriver.Instance?.SatellitePackage is { } existing && EngineObject.IsAlive(existing)) return existing;
        var package = root.Host.SceneObject.CreateChild("SatellitePackage").AddPart(new SatelliteTemplatePackage { ResDefaultPath = Path });
        package.Init();
        if (GameDriver.Instance is { } game) game._SatellitePackage = package;
        return package;
    }

    /// <summary>The view of satellite picture <paramref name="picture"/> ("Sat_101_G3": satellite 101, grade 3).</summary>
    public static ShipGirlTouchView Build(PageKit kit, SceneObject? shelf, string picture)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var t = kit.Theme;
        int satellite = SatelliteOf(picture);
        var root = UiFactory.Rect(shelf ?? kit.World.CreateObject("SatelliteShelf"), picture).Fill();
        var figure = kit.Rect(root, "Figure", AnchorPreset.Center, new Vector2(0f, -160f), FigureSize);
        var touch = new AnimationClip(ShipGirlTouchView.TouchState, 0.4f);
        touch.Track("", ClipProperty.LocalScale).Key(0f, Vector3.One).Key(0.12f, new Vector3(1.05f, 0.95f, 1f)).Key(0.4f, Vector3.One);
        var animator = figure.SceneObject.AddPart(new Animator());
        animator.AddState(touch);
        kit.Rect(figure, "Body").SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.Figure, GameSprites.SatelliteGirlName(satellite)), PreserveAspect = true, RaycastTarget = false });
        var face = kit.Rect(figure, "Mesh_Face").SceneObject.AddPart(new Image
        {
            Sprite = t.Sprite(GameSprites.Figure, GameSprites.SatelliteGirlEyes(satellite)), Material = OpenEyes, RaycastTarget = false,
        });
        var emblem = kit.Rect(figure, "Emblem", AnchorPreset.BottomRight, new Vector2(-20f, -20f), new Vector2(140f, 140f));
        emblem.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.Satellite, picture), PreserveAspect = true, RaycastTarget = false });
        var body = kit.Rect(figure, "Btn_TouchBody", new Padding(FigureSize.X * 0.1f, FigureSize.X * 0.1f, FigureSize.Y * 0.1f, 0f));
        var tint = body.SceneObject.AddPart(new Image { Color = new Engine.Rendering.Color(120, 255, 160, 90) });
        var tap = body.SceneObject.AddPart(new UIEventTriggerHelper());
        return root.SceneObject.AddPart(new ShipGirlTouchView
        {
            IsPageName = WindowKind.SatelliteBody,
            Mat_Open = OpenEyes,
            Mat_Close = ClosedEyes,
            Btn_TouchBody = tap,
            Anima_Body = animator,
            Debug_ColorOff = tint,
            Mesh_Face = face,
        });
    }

    /// <summary>The satellite number of a picture name "Sat_NNN_Gg"; the first satellite for any other name.</summary>
    public static int SatelliteOf(string picture)
    {
        var parts = picture.Split('_');
        return parts.Length >= 2 && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n)
            ? n : GameSprites.SatelliteFirst;
    }

    private static Material Half(float offset) => new() { MainTextureOffset = new Vector2(offset, 0f), MainTextureScale = new Vector2(0.5f, 1f) };
}
