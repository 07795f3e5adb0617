using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Platform;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.AdGift;

/// <summary>
/// The advert gift window: a fitted frame with the title and close mark, the offer's picture (or the no-signal
/// mark), the offer or waiting line, the interval line, the placeholder advert panel with its countdown and close
/// button, and the Watch and Later buttons.
/// </summary>
public sealed class AdGiftPopupBuilder : IPageBuilder, IPagePreview
{
    private const float ArtSize = 140f;
    private const float AdvertHeight = 340f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopGift];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var shell = kit.Popup(shelf, "PopGift", "", close: true);
        kit.LabelFor(shell.Title!, AdGiftTexts.Title);
        var art = kit.Rect(shell.Body, "Art", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, ArtSize + 10f));
        var browser = Art(kit, art, "Ani_Borwser", "AD_Offer");
        var wifi = Art(kit, art, "Ani_Wifi", "AD_NoSignal");
        wifi.SceneObject.SetActive(false);
        var subject = kit.LabelFor(kit.BodyText(shell, "Label_Subject"));
        var interval = kit.LabelFor(kit.BodyText(shell, "Label_ADClear", role: TextRole.Small), AdGiftTexts.Interval);
        var panel = kit.Rect(shell.Body, "Panel_Advert", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, AdvertHeight));
        var (adTime, adClose) = Advert(kit, panel);
        var yes = kit.RowButton(shell, "Btn_Yes", ButtonStyle.Confirm, "", number: AdGiftTexts.Watch);
        var no = kit.RowButton(shell, "Btn_No", ButtonStyle.Secondary, "", number: AdGiftTexts.Later);
        kit.ConfirmOrder(yes, no);
        return shell.Root.SceneObject.AddPart(new AdGiftPopup
        {
            IsPageName = kind,
            Panel_Advert = panel.SceneObject,
            Label_AdTime = adTime,
            Btn_AdClose = adClose.Trigger(),
            Label_Subject = subject,
            Label_ADClear = interval,
            Art = art.SceneObject,
            Ani_Borwser = browser,
            Ani_Wifi = wifi,
            Btn_Yes = yes.Trigger(),
            Btn_No = no.Trigger(),
            Btn_Close = shell.Close!.Trigger(),
            Btn_Close_Back = shell.Dim.Trigger(),
            ButtonRow = shell.Buttons.SceneObject,
        });
    }

    /// <summary>
    /// The window as the main screen's gift button opens it. The page preview and the tour run without the game's
    /// start-up, so the advert player the window asks is put in place first when it is missing.
    /// </summary>
    public void Preview(UIPage page)
    {
        if (page is not AdGiftPopup || AdController.BeInstanced) return;
        if (page.World.FindPart<GameDriver>() is not { } host) return;
        host.InstallPlatform(GameDataManager.Instance);
        page.SetReActive();
    }

    private static Animator Art(PageKit kit, RectNode holder, string name, string picture)
    {
        var rect = kit.Rect(holder, name, AnchorPreset.Center, Vector2.Zero, new Vector2(ArtSize, ArtSize));
        kit.Picture(rect, GameSprites.Icon, picture);
        return kit.Pulse(rect);
    }

    /// <summary>The placeholder advert: its heading, a picture, the time left and the close button.</summary>
    private static (UILabelText Time, Button Close) Advert(PageKit kit, RectNode panel)
    {
        var t = kit.Theme;
        kit.Panel(panel, GameSprites.KitPanelInner);
        kit.Label(kit.Rect(panel, "Label_Advert", AnchorPreset.StretchTop, new Vector2(0f, t.Spacing), new Vector2(0f, t.TitleHeight), t.Margin),
            TextRole.Title, AdGiftTexts.Advertisement, shrink: true);
        var show = kit.Rect(panel, "Img_Advert", AnchorPreset.Top, new Vector2(0f, t.TitleHeight + t.Spacing), new Vector2(130f, 130f));
        kit.Picture(show, GameSprites.Planet, "Planet_01");
        kit.Pulse(show, seconds: 2f, swell: 0.1f, lowAlpha: 1f);
        var time = kit.Label(kit.Rect(panel, "Label_AdTime", AnchorPreset.StretchBottom, new Vector2(0f, t.SmallButtonHeight + t.Spacing * 1.5f),
            new Vector2(0f, 40f), t.Margin), TextRole.Body, AdGiftTexts.AdvertEnds, shrink: true);
        var close = kit.Button(panel, "Btn_AdClose", ButtonStyle.Secondary, "", AnchorPreset.Bottom, new Vector2(0f, t.Spacing),
            new Vector2(t.ButtonWidth, t.SmallButtonHeight), number: AdGiftTexts.Close);
        panel.SceneObject.SetActive(false);
        return (time, close);
    }
}
