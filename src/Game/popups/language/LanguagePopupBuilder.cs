/*
 * Builds the language window from the Entries table: one clickable row per language, with its
 * flag, name and selection mark. Each row is also described by a LanguageInfo, and the array of
 * these goes to LanguagePopup, which binds the clicks, drops languages without a table row and
 * marks the current one. Rows therefore appear in table order, and adding a language here is not
 * enough to show it.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Option;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Language;

/// <summary>The language window: a row per language (its flag, its name in its own words, the mark of the current one) and the close mark.</summary>
public sealed class LanguagePopupBuilder : IPageBuilder
{
    /// <summary>The entries in their order: the country, its flag and the text number of its name.</summary>
    public static readonly IReadOnlyList<(CountryCode Code, string Flag, int Name)> Entries =
    [
        (CountryCode.International, "Flag_International", 3500000),
        (CountryCode.KOR, "Flag_KOR", 3500410),
    ];

    private const float RowHeight = 96f;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopLanguage];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.Popup(shelf, "PopLanguage", "", 560f, close: true);
        kit.LabelFor(shell.Title!, OptionTexts.Language);
        // No button is added to this row, since clicking a language applies it at once and closes
        // the window.
        shell.Buttons.SceneObject.SetActive(false);
        // Elements are nullable because LanguagePopup empties the slots of unknown languages
        // without shortening the array.
        var entries = new LanguageInfo?[Entries.Count];
        for (int i = 0; i < Entries.Count; i++)
        {
            var (code, flag, name) = Entries[i];
            var row = kit.Rect(shell.Body, "Lang_" + code, AnchorPreset.StretchTop, size: new Vector2(0f, RowHeight));
            row.SceneObject.AddPart(new Image { Sprite = t.Button(ButtonStyle.Secondary), Type = ImageType.Sliced });
            kit.Picture(kit.Rect(row, "Img_Flag", AnchorPreset.Left, new Vector2(18f, 0f), new Vector2(64f, 64f)), GameSprites.Ui, flag);
            // The flag spans 18 to 82, so the name starts 18 units after it and may run to 400
            // before it has to shrink.
            kit.Label(row, "Label_Name", TextRole.Heading, AnchorPreset.Left, new Vector2(100f, 0f), new Vector2(300f, 56f), name,
                anchor: TextAnchor.MiddleLeft, shrink: true);
            var mark = kit.Rect(row, "Img_Select", AnchorPreset.Right, new Vector2(20f, 0f), new Vector2(56f, 56f));
            kit.Picture(mark, GameSprites.Ui, GameSprites.KitCheckOn);
            // Starts hidden because LanguagePopup.OnShown only turns on the mark of the current
            // language and leaves the others as they are.
            mark.SceneObject.SetActive(false);
            // ClickEvent stays unset here; LanguagePopup assigns it at its set-up, just before
            // BindButton replaces the pointer bindings of the row.
            entries[i] = new LanguageInfo
            {
                Country = code.ToString(),
                CountryCode = code,
                Btn_Language = row.SceneObject.AddPart(new UIEventTriggerHelper()),
                Img_Select = mark.SceneObject,
            };
            row.SceneObject.AddPart(new Button { PressedSprite = t.Button(ButtonStyle.Secondary, pressed: true) });
        }
        return shell.Root.SceneObject.AddPart(new LanguagePopup { IsPageName = kind, Languages = entries, Btn_Close = shell.Close?.Trigger() });
    }
}
