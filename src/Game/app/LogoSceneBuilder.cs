using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.App;

/// <summary>
/// Builds the logo scene in the world's current scene: a canvas of its own with the dark sheet, the logo (the emblem
/// and the name, which fade and grow in and end with the logo's end event) and the loading indicator, a row of dots
/// written out again and again. Everything is language-free: the texts are not loaded yet. The first frame shows the
/// dark sheet alone (the emblem and the name come in from nothing), so the emblem's picture, the slowest part to make,
/// is asked for once that frame is shown, with the preloading of every other picture.
/// </summary>
public static class LogoSceneBuilder
{
    public const string CanvasName = "LogoCanvas";
    public const string LogoState = "Logo";

    /// <summary>The logo animation's length; its end event comes at the end.</summary>
    public const float LogoSeconds = 1.4f;

    private const string LoadingDots = "●  ●  ●";

    /// <summary>The folder under the user's data folder where rendered pictures are kept between runs.</summary>
    public const string ArtCacheFolder = "art-cache";

    public static LogoScene Build(World world, string assetsPath, string? nextScene)
    {
        ArgumentNullException.ThrowIfNull(world);
        var assets = world.Assets;
        if (!assets.Sprites.Contains(GameSprites.Ui, GameSprites.TitleEmblem)) GameSprites.Register(assets.Sprites);
        assets.Sprites.Cache ??= new ArtCache(Path.Combine(world.App.Folders.PersistentDataPath, ArtCacheFolder));
        var kit = new PageKit(world, UiTheme.Load(assetsPath, assets.SpriteTextures));
        var canvas = Canvas.Create(world, CanvasName);
        var root = kit.Rect(canvas.SceneObject, "Logo");
        kit.Fill(root, kit.Theme.Backdrop);

        var logo = kit.Rect(root, "_logo");
        var (emblem, _) = StartUpArt.EmblemAndName(kit, logo, 330f, withPicture: false);
        var animator = new Animator { DefaultState = LogoState };
        animator.AddState(LogoClip());
        logo.SceneObject.AddPart(animator);

        var load = kit.Rect(root, "_load", AnchorPreset.StretchBottom, new Vector2(0f, 260f), new Vector2(0f, 60f));
        kit.Text(load, TextRole.Heading, LoadingDots);
        load.SceneObject.AddPart(new TypewriterTextEffect());
        load.SceneObject.AddPart(new SmallUpdateBehaviour());

        // While the logo plays, every picture of the game is made (or read back from the cache), and those of the first
        // screens are uploaded.
        var preloader = root.SceneObject.AddPart(new SpritePreloader
        {
            Store = assets.SpriteTextures,
            Packages = GameSprites.Packages,
            MadeOnlyPackages = GameSprites.ShownLater,
            Enabled = false,
        });
        var scene = root.SceneObject.AddPart(new LogoScene { _logo = logo.SceneObject, _load = load.SceneObject, nextSceneName = nextScene, Theme = kit.Theme });
        scene.FirstFrameShown += () =>
        {
            emblem.Sprite = kit.Theme.Sprite(GameSprites.Ui, GameSprites.TitleEmblem);
            emblem.Enabled = true;
            preloader.Enabled = true;
        };
        return scene;
    }

    // The emblem and the name fade and grow in, hold, and the end event follows.
    private static AnimationClip LogoClip()
    {
        var clip = new AnimationClip(LogoState, LogoSeconds);
        clip.Track("Img_Title", ClipProperty.Alpha).Key(0f, 0f).Key(0.5f, 1f);
        clip.Track("Img_Title", ClipProperty.LocalScale).Key(0f, new Vector3(0.82f, 0.82f, 1f)).Key(0.6f, Vector3.One);
        clip.Track("Label_Name", ClipProperty.Alpha).Key(0f, 0f).Key(0.3f, 0f).Key(0.8f, 1f);
        clip.AddEvent(LogoSeconds, LogoScene.EndEvent);
        return clip;
    }
}
