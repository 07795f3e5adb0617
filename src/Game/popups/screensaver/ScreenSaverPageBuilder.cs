using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Title;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.ScreenSaver;

/// <summary>
/// The screen saver: a dark cover over everything that takes every touch, a dim starfield drifting in slow steps,
/// the emblem and the game's name, the player's crystals and the line that says how to wake the game.
/// </summary>
public sealed class ScreenSaverPageBuilder : IPageBuilder
{
    private const float EmblemTop = 170f;
    private const float CrystalTop = 760f;
    private const float CrystalIcon = 88f;
    private const float TapBottom = 170f;
    private const byte StarAlpha = 150, EmblemAlpha = 200;

    /// <summary>Seconds between two drift steps of the stars: the picture changes a few times a second at most.</summary>
    public const float DriftStep = 0.25f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.ScreenSaver];

    public PageLayer Layer => PageLayer.Top;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var root = kit.Rect(shelf, kind.ToString());
        var cover = kit.Rect(root, "Btn_Wake");
        kit.Fill(cover, t.Backdrop, raycast: true);
        var wake = cover.SceneObject.AddPart(new UIEventTriggerHelper());
        kit.Rect(root, "Stars").SceneObject.AddPart(new TitleStarfield
        {
            Steady = true,
            DriftSpeed = 2f,
            DriftStep = DriftStep,
            Color = Color.White.WithAlpha(StarAlpha),
        });
        StartUpArt.EmblemAndName(kit, root, EmblemTop).Emblem.Color = Color.White.WithAlpha(EmblemAlpha);

        kit.Picture(kit.Rect(root, "Img_Crystal", AnchorPreset.Top, new Vector2(0f, CrystalTop), new Vector2(CrystalIcon, CrystalIcon)),
            GameSprites.Icon, GoodsNameHelper.GetGoodsIconName(E_GoodsType.Crystal));
        var crystal = kit.Text(root, "Label_Crystal", TextRole.Title, AnchorPreset.StretchTop, new Vector2(0f, CrystalTop + CrystalIcon + 8f),
            new Vector2(0f, t.TitleHeight), "0");
        crystal.ShrinkToFit = true;
        kit.Label(root, "Label_Tap", TextRole.Body, AnchorPreset.StretchBottom, new Vector2(0f, TapBottom), new Vector2(0f, 48f),
            ScreenSaverPage.TapToContinue, local: true, shrink: true);
        return root.SceneObject.AddPart(new ScreenSaverPage { IsPageName = kind, Btn_Wake = wake, Label_Crystal = crystal });
    }
}
