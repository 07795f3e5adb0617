/*
 * Builds the title page shown between loading and the game: a sky with stars, the emblem and name,
 * and a start panel. The parts the page must control later are passed to TitlePage, which hides
 * the panel when it initialises and shows it once loading is complete.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.Title;

/// <summary>The title: the sky, the emblem and the name, and the start panel with its tap area, its pulsing call and the caution line.</summary>
public sealed class TitlePageBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.Title03];

    public PageLayer Layer => PageLayer.Back;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        kit.Rect(root, "BG").SceneObject.AddPart(new Engine.UI.Image { Sprite = kit.Theme.Sprite(GameSprites.Ui, GameSprites.Sky), RaycastTarget = false });
        kit.Rect(root, "Stars").SceneObject.AddPart(new TitleStarfield());
        var (emblem, _) = StartUpArt.EmblemAndName(kit, root, 250f);

        // The tap area, the call and the caution all hang under this one object, so the page shows
        // or hides them together and no tap can start the game early.
        var panel = kit.Rect(root, "Panel_Title");
        var tap = kit.TapArea(panel, "Btn_Title");
        float m = kit.Theme.Margin;
        var touch = kit.Rect(panel, "Label_Touch", AnchorPreset.StretchBottom, new Vector2(0f, 330f), new Vector2(0f, 60f), m);
        kit.Label(touch, TextRole.Heading, DriverTexts.TitleTouch);
        kit.Blink(touch);
        kit.Label(kit.Rect(panel, "Label_Caution", AnchorPreset.StretchBottom, new Vector2(0f, 60f), new Vector2(0f, 64f), m),
            TextRole.Small, DriverTexts.TitleCaution, wrap: true);

        // TitlePage puts Img_International on Img_Title when it initialises, so this sprite
        // replaces whatever picture the emblem was built with.
        return root.SceneObject.AddPart(new TitlePage
        {
            IsPageName = kind,
            Img_International = kit.Theme.Sprite(GameSprites.Ui, GameSprites.TitleEmblem),
            CautionNumber = DriverTexts.TitleCaution,
            LoadingNumber = DriverTexts.TitleLoading,
            Img_Title = emblem,
            Panel_Title = panel.SceneObject,
            Btn_Title = tap,
        });
    }
}
