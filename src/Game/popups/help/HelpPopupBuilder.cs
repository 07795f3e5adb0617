/*
 * Builds the scene tree of the help window and hands its nodes to a HelpPopup, which does the
 * switching. Each pass of the loop in Build makes one tab and its page, under two separate
 * holders. HelpPopup later collects the children of both holders by position, so a tab opens its
 * own page only while the two holders keep the same order and contain nothing else.
 */
using System.Globalization;
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Help;

/// <summary>The help window: a row of four tabs over four pages, each a picture, a heading and a text.</summary>
public sealed class HelpPopupBuilder : IPageBuilder
{
    /// <summary>
    /// Indexed by page number, so it needs at least HelpTexts.PageCount entries; a fifth page
    /// without a fifth picture would throw in Build.
    /// </summary>
    private static readonly IconSymbol[] Pictures = [IconSymbol.Crystal, IconSymbol.Medal, IconSymbol.Coin, IconSymbol.Shield];

    private const float FrameWidth = 640f, FrameHeight = 960f, TabHeight = 72f, PictureSize = 150f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopHelp];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.ListPopup(shelf, "PopHelp", HelpTexts.Title, FrameWidth, FrameHeight);
        var tabs = kit.Rect(shell.Body, "Tabs", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, TabHeight));
        float gap = t.Spacing * 0.4f;
        // What is left of the frame after both margins and the gaps between tabs, shared equally.
        // With a margin of 20 and a gap of 8, four tabs get (640 - 40 - 24) / 4 = 144 each.
        float width = (FrameWidth - 2f * t.Margin - gap * (HelpTexts.PageCount - 1)) / HelpTexts.PageCount;
        var pages = kit.Rect(shell.Body, "Pages");
        pages.Fill(new Padding(0f, 0f, TabHeight + t.Spacing, 0f));
        for (int i = 0; i < HelpTexts.PageCount; i++)
        {
            string n = i.ToString(CultureInfo.InvariantCulture);
            var tab = kit.Rect(tabs, "Tab_" + n, AnchorPreset.TopLeft, new Vector2(i * (width + gap), 0f), new Vector2(width, TabHeight));
            tab.SceneObject.AddPart(new EmptyGraphic());
            kit.Panel(kit.Rect(tab, "Base"), GameSprites.KitTab);
            // Text numbers run on from their base: page 2 uses 312313, 312323 and 312333. The
            // bases are ten apart, so an eleventh tab would take the first heading's number.
            kit.Label(kit.Rect(tab, "Label", new Padding(6f, 6f, 4f, 4f)), TextRole.Button, HelpTexts.TabBase + i, shrink: true);
            // Must sit on the tab node itself, because HelpPopup looks for it on the direct
            // children of the holder; without it the tab would not react.
            tab.SceneObject.AddPart(new UIEventTriggerHelper());

            var page = kit.Rect(pages, "Page_" + n);
            kit.Panel(page, GameSprites.KitPanelInner);
            kit.Picture(kit.Rect(page, "Img_Help", AnchorPreset.Top, new Vector2(0f, t.Margin), new Vector2(PictureSize, PictureSize)),
                GameSprites.Ui, GameSprites.KitIcon(Pictures[i]));
            // The heading starts below the picture, and the text below that starts a title height
            // and a spacing further down.
            float top = t.Margin + PictureSize + t.Spacing;
            kit.Label(kit.Rect(page, "Label_Title", AnchorPreset.StretchTop, new Vector2(0f, top), new Vector2(0f, t.TitleHeight), t.Margin),
                TextRole.Title, HelpTexts.HeadingBase + i, shrink: true);
            var text = kit.Rect(page, "Label_Desc");
            text.Fill(new Padding(t.Margin, t.Margin, top + t.TitleHeight + t.Spacing, t.Margin));
            kit.Label(text, TextRole.Heading, HelpTexts.TextBase + i, anchor: TextAnchor.UpperLeft, wrap: true, shrink: true);
            page.SceneObject.SetActive(i == 0);
        }
        return shell.Root.SceneObject.AddPart(new HelpPopup
        {
            IsPageName = kind,
            Btn_Close = shell.Close!.Trigger(),
            Btn_Close_Back = shell.Dim.Trigger(),
            Tabs = tabs,
            Pages = pages,
        });
    }
}
