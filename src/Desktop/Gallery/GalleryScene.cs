/*
 * Builds the gallery page under one canvas: Build loads the assets, creates the event system and
 * the canvas, then calls private helpers that place the exhibits at the rectangles in
 * GalleryLayout. Two helpers hand back parts that must keep moving, the planet's filled image and
 * the path line, and Build gives both to a GalleryMotion, which rewrites their fill and texture
 * offset frame by frame. The tweens, the sheet animator and the click listener run by themselves
 * once set up, so no method here needs calling again after Build returns.
 */
using System.Numerics;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tweens;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Engine.UI.Layout;

namespace CrystalNebula.Desktop.Gallery;

/// <summary>
/// A page of every widget (<c>--gallery</c>): sliced panel and button, radial and linear fills, a scrolling path
/// line, a coupon field, the stock sprites, English and Korean text, a list of 100 cells with a scroll bar, a
/// running tween and a sprite sheet.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>
    /// Returns the canvas whose scene object is the parent of the exhibits. Every call loads its
    /// own assets and adds another EventSystem object to the world, so two calls on one world share
    /// nothing but that world.
    /// </summary>
    public static Canvas Build(World world, IRenderer renderer, string assetsPath)
    {
        var assets = GalleryAssets.Load(renderer, assetsPath);
        var sprites = assets.Sprites;
        var font = assets.Font;
        world.CreateObject("EventSystem").AddPart(new EventSystem());
        var canvas = Canvas.Create(world, Name);
        var root = canvas.SceneObject;
        // The backdrop covers the whole canvas, so it is kept out of raycasts; otherwise it could
        // be hit wherever no widget lies.
        UiFactory.Stretch(root, "Background").SceneObject.AddPart(new EmptyGraphic { Color = GalleryLayout.Background, RaycastTarget = false });

        Text(root, "Title", GalleryLayout.Title, font, "Widget gallery · 위젯 갤러리", 40f, GalleryLayout.TitleColor, TextAnchor.MiddleCenter);
        BuildPanel(root, sprites, font);
        var planet = BuildGauges(root, sprites, font);
        var line = BuildLineAndBar(root, sprites);
        BuildCoupon(root, sprites, font);
        BuildSprites(root, sprites);
        // The Text helper leaves wrapping alone, so the two long sentences switch it on themselves
        // to stay within their 680-pixel boxes.
        var en = Text(root, "English", GalleryLayout.English, font,
            "Text is laid out once with the font's own metrics and drawn glyph by glyph, so what is measured is what you see.",
            22f, GalleryLayout.TextColor, TextAnchor.UpperLeft);
        en.Wrap = true;
        var ko = Text(root, "Korean", GalleryLayout.Korean, font,
            "수정 성운에 오신 것을 환영합니다! 행성을 키우고 함대를 모아 은하를 여세요.", 24f, new Color(170, 220, 255), TextAnchor.UpperLeft);
        ko.Wrap = true;
        GalleryScrollList.Build(root, sprites, font);
        // Spot returns the framed box, and the exhibit becomes its child, so the helper's
        // coordinates count from the box's corner and not from the page's.
        BuildTween(Spot(root, "TweenSpot", GalleryLayout.TweenSpot, sprites, font, "Tween · 트윈"), sprites);
        BuildSpriteSheet(Spot(root, "SpriteSheetSpot", GalleryLayout.SpriteSheetSpot, sprites, font, "Sprite sheet · 시트"), sprites);
        Text(root, "Footer", GalleryLayout.Footer, font, "Drag or use the wheel to scroll · 드래그하거나 휠로 스크롤", 22f,
            new Color(150, 160, 200), TextAnchor.MiddleCenter);

        // Added last because it needs both the planet image and the line, which exist only after
        // their helpers have run.
        root.AddPart(new GalleryMotion(planet, line));
        return canvas;
    }

    /// <summary>
    /// Splits a layout rectangle into the top-left position and the size that UiFactory.Rect takes.
    /// The parent must be the canvas root for page rectangles, since the position is relative to
    /// the parent.
    /// </summary>
    private static Label Text(SceneObject parent, string name, Rect r, UiFont font, string text, float size, Color color, TextAnchor anchor) =>
        UiFactory.Label(UiFactory.Rect(parent, name, GalleryLayout.TopLeft(r), r.Size), font, text, size, color, anchor);

    private static void BuildPanel(SceneObject root, SpriteStore sprites, UiFont font)
    {
        var r = GalleryLayout.Panel;
        var panel = UiFactory.Rect(root, "Panel", GalleryLayout.TopLeft(r), r.Size);
        UiFactory.Image(panel, sprites.Get("stock", "panel"), ImageType.Sliced);
        var caption = UiFactory.Rect(panel.SceneObject, "Caption", new Vector2(20, 16), new Vector2(290, 40));
        UiFactory.Label(caption, font, "Sliced panel · 9-slice", 24f, Color.White, TextAnchor.MiddleLeft);
        var countRect = UiFactory.Rect(panel.SceneObject, "Count", new Vector2(20, 60), new Vector2(290, 36));
        var count = UiFactory.Label(countRect, font, "Clicks: 0", 22f, new Color(180, 200, 255), TextAnchor.MiddleLeft);
        // PanelButton is measured from the panel's corner, so the parent here must be the panel.
        // Under the root the button would land at (30, 118) of the page instead of (50, 218),
        // where a screen test would look for it.
        var button = UiFactory.Button(panel.SceneObject, "Button", GalleryLayout.TopLeft(GalleryLayout.PanelButton), GalleryLayout.PanelButton.Size,
            sprites.Get("stock", "button"), font, "Press me · 눌러 보세요", 24f, Color.White);
        button.PressedSprite = sprites.Get("stock", "button.pressed");
        // Captured by the listener below, so the count lives as long as the listener does and
        // starts from 0 with each Build.
        int clicks = 0;
        button.OnClick.AddListener(() =>
        {
            // The increment comes before the join, so the first click shows "Clicks: 1", and the
            // log line below reuses the text already updated.
            count.Text = "Clicks: " + ++clicks;
            // Screen tests read the count here.
            button.SceneObject.World.Log.Info("gallery: " + count.Text);
        });
    }

    private static Image BuildGauges(SceneObject root, SpriteStore sprites, UiFont font)
    {
        var g = GalleryLayout.Gauge;
        var track = UiFactory.Rect(root, "GaugeTrack", GalleryLayout.TopLeft(g), g.Size);
        track.SceneObject.AddPart(new Image { Color = GalleryLayout.GaugeTrack });
        // The fill is stretched over the track, so both share one square and the uncovered part of
        // the track shows what is missing. At a GaugeFill of 0.625 the sweep is 0.625 × 360 = 225
        // degrees from the top.
        var fill = UiFactory.Stretch(track.SceneObject, "Fill");
        fill.SceneObject.AddPart(new Image
        {
            Color = GalleryLayout.GaugeColor,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillOrigin = FillOrigin.Top,
            FillAmount = GalleryLayout.GaugeFill,
        });

        var p = GalleryLayout.PlanetGauge;
        var planetRect = UiFactory.Rect(root, "PlanetGauge", GalleryLayout.TopLeft(p), p.Size);
        // A faint copy of the same sprite, at alpha 60 of 255, keeps the planet's full outline
        // visible while the filled copy over it is nearly empty.
        var ghost = UiFactory.Image(planetRect, sprites.Get("stock", "planet.ocean"));
        ghost.Color = new Color(255, 255, 255, 60);
        // No FillAmount is set here because GalleryMotion writes it each frame, as time × 0.25
        // modulo 1: one sweep takes 4 seconds and then starts again from empty.
        var planet = UiFactory.Image(UiFactory.Stretch(planetRect.SceneObject, "Fill"), sprites.Get("stock", "planet.ocean"), ImageType.Filled);
        planet.FillMethod = FillMethod.Radial360;

        // The percentage is written out by hand, so it has to be changed together with
        // GalleryLayout.GaugeFill.
        Text(root, "GaugeCaption", GalleryLayout.GaugeCaption, font, "Radial fill · 원형 채우기 62.5%", 22f, GalleryLayout.TextColor, TextAnchor.MiddleCenter);
        return planet;
    }

    private static LineRenderer BuildLineAndBar(SceneObject root, SpriteStore sprites)
    {
        var b = GalleryLayout.Bar;
        var bar = UiFactory.Rect(root, "Bar", GalleryLayout.TopLeft(b), b.Size);
        bar.SceneObject.AddPart(new Image { Color = GalleryLayout.GaugeTrack });
        // A fill of 0.7 across the 330-pixel bar colours the left 231 pixels.
        UiFactory.Stretch(bar.SceneObject, "Fill").SceneObject.AddPart(new Image
        {
            Color = new Color(255, 150, 60),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillOrigin = FillOrigin.Left,
            FillAmount = 0.7f,
        });

        var l = GalleryLayout.Line;
        var holder = UiFactory.Rect(root, "Line", GalleryLayout.TopLeft(l), l.Size);
        var line = holder.SceneObject.AddPart(new LineRenderer
        {
            // Local points from the holder's top-left pivot, y up: a gentle rise across the holder.
            Start = new Vector2(14f, -l.Height + 14f),
            End = new Vector2(l.Width - 14f, -14f),
            Width = 26f,
            Sprite = sprites.GetRepeating("stock", "icon.arrow"),
        });
        // Square arrows along a line about 12 widths long.
        line.Material.MainTextureScale = new Vector2(12f, 1f);
        return line;
    }

    private static void BuildCoupon(SceneObject root, SpriteStore sprites, UiFont font)
    {
        var c = GalleryLayout.Coupon;
        var box = UiFactory.Rect(root, "Coupon", GalleryLayout.TopLeft(c), c.Size);
        UiFactory.Image(box, sprites.Get("stock", "frame.rare"), ImageType.Sliced).Color = new Color(200, 210, 255);
        // One inset serves both the typed text and the placeholder, so the two start at the same
        // left edge and the text does not jump when typing replaces the hint.
        var inset = new Engine.UI.Layout.Padding(18f, 18f, 4f, 4f);
        var text = UiFactory.Label(UiFactory.Stretch(box.SceneObject, "Text", inset), font, "", 26f, Color.White, TextAnchor.MiddleLeft);
        var hint = UiFactory.Label(UiFactory.Stretch(box.SceneObject, "Placeholder", inset), font, "Coupon code · 쿠폰 코드", 24f,
            new Color(140, 150, 190), TextAnchor.MiddleLeft);
        // The field is given both labels, so they must be created first. The filter and the
        // upper-casing match the caption's promise of A-Z and 0-9; change them together.
        box.SceneObject.AddPart(new InputField
        {
            TextLabel = text,
            Placeholder = hint,
            MaxLength = 16,
            CharacterFilter = InputCharacterFilter.Alphanumeric,
            UpperCase = true,
        });
        Text(root, "CouponCaption", GalleryLayout.CouponCaption, font, "← click and type (A-Z, 0-9)", 20f, new Color(150, 160, 200), TextAnchor.MiddleLeft);
    }

    private static void BuildSprites(SceneObject root, SpriteStore sprites)
    {
        var s = GalleryLayout.Sprites;
        var strip = UiFactory.Rect(root, "Sprites", GalleryLayout.TopLeft(s), s.Size);
        // Ten columns of 60 with nine gaps of 8 take 672 of the strip's 680 pixels, and two rows
        // with one gap take exactly its 128. More than 20 sprites would need a third row and
        // overflow the strip.
        strip.SceneObject.AddPart(new GridLayoutGroup
        {
            CellSize = new Vector2(60, 60),
            Spacing = new Vector2(8, 8),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 10,
        });
        var names = sprites.Catalogue.Names(StockSprites.Package);
        int shown = 20;
        for (int i = 0; i < shown; i++)
        {
            // Picks names spread evenly over the catalogue. Multiplying before the integer
            // division matters: with 50 names, i = 1 gives 50 / 20 = 2 and i = 19 gives 47. Fewer
            // than 20 names would show some twice, and an empty list would throw here.
            var name = names[i * names.Count / shown];
            var cell = UiFactory.Rect(strip.SceneObject, name);
            var image = UiFactory.Image(cell, sprites.Get(StockSprites.Package, name), ImageType.Simple);
            image.RaycastTarget = false;
        }
    }

    /// <summary>A framed box with a caption along its top; the exhibit goes in below it.</summary>
    private static RectNode Spot(SceneObject root, string name, Rect r, SpriteStore sprites, UiFont font, string text)
    {
        var spot = UiFactory.Rect(root, name, GalleryLayout.TopLeft(r), r.Size);
        UiFactory.Image(spot, sprites.Get("stock", "frame.epic"), ImageType.Sliced).Color = new Color(255, 255, 255, 150);
        // The caption ends at y = 42, and the exhibits start at y = 60 or lower, so they stay
        // clear of it.
        UiFactory.Label(UiFactory.Rect(spot.SceneObject, "Label", new Vector2(10, 12), new Vector2(r.Width - 20, 30)), font, text, 22f,
            new Color(200, 190, 255), TextAnchor.MiddleCenter);
        return spot;
    }

    /// <summary>A ship sweeping across the box and back, and its glow pulsing, on tweens that loop.</summary>
    private static void BuildTween(RectNode spot, SpriteStore sprites)
    {
        var glow = UiFactory.Rect(spot.SceneObject, "Glow", new Vector2(25, 60), new Vector2(160, 120));
        var halo = UiFactory.Image(glow, sprites.Get("stock", "sparkle"));
        halo.TweenAlpha(0.2f, 0.8f).SetLoops(-1, LoopMode.Yoyo);
        var ship = UiFactory.Rect(spot.SceneObject, "Ship", new Vector2(20, 80), new Vector2(72, 96));
        UiFactory.Image(ship, sprites.Get("stock", "ship.rigel"));
        // The distance is taken from the ship's starting X: it goes from 20 to 118, and 118 + 72 =
        // 190 leaves the same 20-pixel margin at the right of the 210-pixel box. Yoyo runs it
        // back, so a round trip takes 2.4 seconds.
        ship.TweenAnchoredPositionX(ship.AnchoredPosition.X + 98f, 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopMode.Yoyo);
    }

    /// <summary>Cell n of a 4 × 2 sheet every 0.15 s, looping.</summary>
    private static void BuildSpriteSheet(RectNode spot, SpriteStore sprites)
    {
        const string package = "gallery";
        // The recipe must be registered before the Get below can find it; the check avoids a
        // second registration when the catalogue already holds that name.
        if (!sprites.Catalogue.Contains(package, "planet-sheet")) sprites.Catalogue.Register(package, "planet-sheet", new GallerySheetRecipe());
        var rect = UiFactory.Rect(spot.SceneObject, "Sheet", new Vector2(45, 60), new Vector2(120, 120));
        UiFactory.Image(rect, sprites.Get(package, "planet-sheet"));
        rect.SceneObject.AddPart(new ImageSheetTarget());
        // Columns and rows come from the recipe that draws the sheet, so the animator's grid
        // follows any change there. Eight cells at 0.15 s make a loop of 1.2 seconds.
        rect.SceneObject.AddPart(new SheetCellAnimator
        {
            Layout = new SpriteSheetLayout(GallerySheetRecipe.Columns, GallerySheetRecipe.Rows, GallerySheetRecipe.Columns * GallerySheetRecipe.Rows, 0.15f),
            Loop = true,
            PlayOnEnable = true,
        });
    }
}
