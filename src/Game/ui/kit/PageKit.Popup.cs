using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;

namespace CrystalNebula.UI.Kit;

// The popup shell: backdrop, frame, title, body and button row, with the opening motion.
public sealed partial class PageKit
{

    /// <summary>
    /// Builds a popup named <paramref name="name"/> under <paramref name="parent"/> (the asset shelf for a page
    /// template). A fitted frame (<paramref name="fit"/>) is <paramref name="width"/> wide and as tall as its title,
    /// body and buttons need; otherwise it is <paramref name="height"/> tall with the body between title and
    /// buttons. A title of none builds no title; <paramref name="close"/> adds the close mark ("Frame/Btn_Close").
    /// </summary>
    public PopupShell Popup(SceneObject parent, string name, string? title = "", float? width = null, float height = 420f, bool fit = true,
        bool close = false)
    {
        RequireAlive(parent);
        var t = Theme;
        float w = width ?? t.PopupWidth;
        var root = UiFactory.Rect(parent, name).Fill();
        var dim = Rect(root, "Dim");
        var veil = Fill(dim, t.Dim, raycast: true);
        dim.SceneObject.AddPart(new UIEventTriggerHelper());

        var frame = Rect(root, "Frame", AnchorPreset.Center, Vector2.Zero, new Vector2(w, height));
        Panel(frame, GameSprites.KitPanel, raycast: true);
        float m = t.Margin;
        Label? titleLabel = null;
        RectNode body, buttons;
        if (fit)
        {
            Stack(frame, padding: new Padding(m, m, title is null ? m : m * 0.6f, m), spacing: t.Spacing * 1.4f);
            if (title is not null) titleLabel = Text(Rect(frame, "Title", AnchorPreset.StretchTop, size: new Vector2(0f, t.TitleHeight)), TextRole.Title, title);
            body = Rect(frame, "Body", AnchorPreset.StretchTop);
            Stack(body);
            buttons = Rect(frame, "Buttons", AnchorPreset.StretchTop, size: new Vector2(0f, t.ButtonHeight));
        }
        else
        {
            float top = m;
            if (title is not null)
            {
                titleLabel = Text(Rect(frame, "Title", AnchorPreset.StretchTop, new Vector2(0f, m * 0.6f), new Vector2(0f, t.TitleHeight), m), TextRole.Title, title);
                top = m * 0.6f + t.TitleHeight + t.Spacing;
            }
            body = Rect(frame, "Body", new Padding(m, m, top, m + t.ButtonHeight + t.Spacing));
            buttons = Rect(frame, "Buttons", AnchorPreset.StretchBottom, new Vector2(0f, m), new Vector2(0f, t.ButtonHeight), m);
        }
        if (titleLabel is not null) titleLabel.ShrinkToFit = true;
        var row = Stack(buttons, vertical: false, spacing: t.Spacing * 1.5f, fit: false);
        row.MainAlign = StackAlign.Center;
        row.StretchCross = true;
        Button? closeMark = close ? CloseButton(frame) : null;
        root.SceneObject.AddPart(new PopupMotion(frame, veil));
        return new PopupShell(root, dim, frame, titleLabel, body, buttons) { Close = closeMark };
    }

    /// <summary>
    /// A big window's shell: a popup frame from the top gap down to the menu bar's band, with a close mark and no
    /// veil of its own (the backdrop and the close overlay the menu bar opens under it stand in for the veil). It is at
    /// most <see cref="UiTheme.BigWindowWidth"/> wide, so its close mark stays on the screen.
    /// </summary>
    public PopupShell BigWindow(SceneObject parent, string name, float width)
    {
        var shell = Popup(parent, name, "", Math.Min(width, UiTheme.BigWindowWidth), UiTheme.BigWindowHeight, fit: false, close: true);
        shell.Frame.AnchoredPosition = new Vector2(0f, (UiTheme.MenuBarRoom - UiTheme.BigWindowTop) * 0.5f);
        shell.Dim.SceneObject.SetActive(false);
        return shell;
    }

    /// <summary>A button in a popup's button row (it keeps the theme's width; the row centres its buttons).</summary>
    public Button RowButton(PopupShell shell, string name, ButtonStyle style, string caption, float? width = null, int number = 0, bool local = false) =>
        Button(shell.Buttons, name, style, caption, AnchorPreset.TopLeft, size: new Vector2(width ?? Theme.ButtonWidth, Theme.ButtonHeight),
            number: number, local: local);

    /// <summary>
    /// Puts a confirm's two buttons in the theme's order (<see cref="UiTheme.LesserChoiceFirst"/>): the lesser choice
    /// (cancel, no, later) and the action, side by side in the row they share. Every confirm goes through here, so no
    /// window reverses them.
    /// </summary>
    public void ConfirmOrder(Button action, Button lesser)
    {
        ArgumentNullException.ThrowIfNull(action);
        ArgumentNullException.ThrowIfNull(lesser);
        if (!ReferenceEquals(action.Node.Parent, lesser.Node.Parent)) throw new InvalidOperationException("A confirm's buttons share one row.");
        var (first, last) = UiTheme.LesserChoiceFirst ? (lesser, action) : (action, lesser);
        int at = Math.Min(first.Node.GetSiblingIndex(), last.Node.GetSiblingIndex());
        first.Node.SetSiblingIndex(at);
        last.Node.SetSiblingIndex(at + 1);
    }

    /// <summary>A wrapped body text that the fitted frame grows with.</summary>
    public Label BodyText(PopupShell shell, string name, string text = "", TextRole role = TextRole.Body, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var rect = Rect(shell.Body, name, AnchorPreset.StretchTop, size: new Vector2(0f, Theme.Style(role).Size * 1.4f));
        return Text(rect, role, text, anchor, wrap: true);
    }
}
