using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.App;

/// <summary>
/// Builds the consent panel (hidden) under <c>parent</c> on the popup shell: the request, a row per document with its
/// check box, its name and a button that opens it, and the start button. Every text is a built-in local text, since
/// the panel shows before any table is loaded.
/// </summary>
public static class ConsentPanelBuilder
{
    public const string Name = "Panel_GDPR";
    private const float RowHeight = 84f;

    public static TermsConsentPanel Build(PageKit kit, RectNode parent, string? termsUrl, string? privacyUrl)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var t = kit.Theme;
        var shell = kit.Popup(parent.SceneObject, Name, "", t.PopupWidth + 40f);
        shell.Root.SceneObject.SetActive(false);
        kit.LabelFor(shell.Title!, DriverTexts.ConsentTitle, local: true);
        var desc = kit.BodyText(shell, "Label_Desc");
        desc.SceneObject.AddPart(new UILabelText { Label_Number = DriverTexts.ConsentDesc, UseLocalText = true });
        var (terms, termsView) = Row(kit, shell, "Row_Terms", DriverTexts.ConsentTerms);
        var (privacy, privacyView) = Row(kit, shell, "Row_Privacy", DriverTexts.ConsentPrivacy);
        var start = kit.RowButton(shell, "Btn_Start", ButtonStyle.Confirm, "", number: DriverTexts.ConsentStart, local: true);
        return shell.Root.SceneObject.AddPart(new TermsConsentPanel
        {
            term = terms,
            pri = privacy,
            Btn_Terms = termsView,
            Btn_Privacy = privacyView,
            Btn_Start = start.SceneObject.GetPart<UIEventTriggerHelper>(),
            TermsUrl = termsUrl,
            PrivacyUrl = privacyUrl,
        });
    }

    // A check box, the document's name beside it and the button that opens the document.
    private static (UIToggle Toggle, UIEventTriggerHelper? View) Row(PageKit kit, PopupShell shell, string name, int text)
    {
        var t = kit.Theme;
        var row = kit.Rect(shell.Body, name, AnchorPreset.StretchTop, size: new Vector2(0f, RowHeight));
        float box = t.IconSize * 0.8f;
        var check = kit.Rect(row, "Toggle", AnchorPreset.Left, Vector2.Zero, new Vector2(box, box));
        kit.Picture(check, GameSprites.Ui, GameSprites.KitCheckBox, raycast: true);
        var tick = kit.Picture(kit.Rect(check, "Img_Check"), GameSprites.Ui, GameSprites.KitCheckOn);
        check.SceneObject.AddPart(new UIEventTriggerHelper());
        var toggle = check.SceneObject.AddPart(new UIToggle { Img_Check = tick });

        float viewWidth = 140f;
        var label = kit.Label(kit.Rect(row, "Label", new Padding(box + t.Spacing, viewWidth + t.Spacing, 0f, 0f)), TextRole.Body, text,
            local: true, anchor: TextAnchor.MiddleLeft);
        label.SceneObject.GetPart<Label>()!.ShrinkToFit = true;
        var view = kit.Button(row, "Btn_View", ButtonStyle.Secondary, "", AnchorPreset.Right, Vector2.Zero,
            new Vector2(viewWidth, t.SmallButtonHeight), DriverTexts.ConsentView, local: true);
        return (toggle, view.SceneObject.GetPart<UIEventTriggerHelper>());
    }
}
