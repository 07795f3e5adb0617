/*
 * Checks how a label turns a number and the current country into shown text, when it redraws, and
 * how it registers with the text manager, fits its widget and behaves when copied; a last test
 * covers text scaled from a fixed render quality. xUnit builds a new instance for each test case,
 * so every case starts with its own scene, manager and table texts. A test makes a label through
 * the scene helper, which can already draw it once, then changes its number, country or visibility
 * and reads back the text. Tests that count redraws of a later step therefore zero the counter
 * first.
 */
using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using UIKit;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because
/// LocalTextManager.BeInstanced is static state.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class UILabelTests : IDisposable
{
    /// <summary>
    /// Number 85 has no JPN text, which lets a test reach the fallback to International.
    /// </summary>
    private readonly TextScene texts = new(
    [
        new TextInfo(85, new CountryTextInfo(CountryCode.International, "Retry"), new CountryTextInfo(CountryCode.KOR, "다시 시도")),
    ]);

    /// <summary>
    /// The scene's text source looks in TableTexts at each call, so entries added here, or later
    /// inside a test, are found by the next draw. Number 6 exists for International only.
    /// </summary>
    public UILabelTests()
    {
        texts.TableTexts[(5, CountryCode.International)] = "five";
        texts.TableTexts[(5, CountryCode.KOR)] = "다섯";
        texts.TableTexts[(6, CountryCode.International)] = "six {0}";
        texts.TableTexts[(12, CountryCode.International)] = "twelve";
        texts.TableTexts[(12, CountryCode.KOR)] = "열둘";
    }

    public void Dispose() => texts.Dispose();

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Writing_the_same_number_again_redraws_only_with_a_formatter(bool withFormatter, int redraws)
    {
        var label = texts.Label("label", 0);
        if (withFormatter) label.Set_CustomText = (number, text) => text + "!";
        // Making the label or setting the formatter may already have reported, so counting starts
        // here.
        texts.Redraws[label] = 0;

        label.Label_Number = 5;
        // The number is unchanged, so a plain label skips this write. A formatter's result can
        // depend on more than the number, so with one set the label draws again: 2 redraws instead
        // of 1.
        label.Label_Number = 5;

        Assert.Equal(redraws, texts.Redraws[label]);
        Assert.Equal(withFormatter ? "five!" : "five", label.text);
    }

    /// <summary>
    /// Through the property a negative number is stored as 0, and the text is emptied directly,
    /// without the formatter or the finished callback.
    /// </summary>
    [Fact]
    public void A_negative_number_empties_the_label_without_formatting_or_reporting()
    {
        var label = texts.Label("label", 5);
        int formatted = 0;
        label.Set_CustomText = (number, text) =>
        {
            formatted++;
            return text;
        };
        texts.Redraws[label] = 0;

        label.Label_Number = -3;
        Assert.Equal(0, label.Label_Number);
        Assert.Equal("", label.text);
        Assert.Equal(0, texts.Redraws[label]);
        Assert.False(label.IsUpdate);

        label.Set_CustomText = null;
        label.Set_Text("kept");
        // The stored number is already 0 and no formatter is set, so this write changes nothing
        // and the typed text survives.
        label.Label_Number = -3;
        Assert.Equal("kept", label.text);
        // The count is never reset, so zero also shows that assigning the formatter did not call
        // it.
        Assert.Equal(0, formatted);
    }

    /// <summary>Set_Update with a number stores it unchanged; a number below 1 keeps the text but still fits and reports.</summary>
    [Fact]
    public void Set_Update_with_a_negative_number_keeps_the_text_and_still_fits_and_reports()
    {
        var label = texts.Label("label", 5, autoSize: UIElement.SizeMode.Both, withFont: true);
        var rect = label.Label!.Rect!;
        // A deliberately wrong size, so the last assertion can hold only if Set_Update fitted the
        // widget again.
        rect.SizeDelta = new Vector2(999, 999);
        texts.Redraws[label] = 0;

        label.Set_Update(-3);

        // Unlike the property, which would store 0 here, Set_Update keeps -3.
        Assert.Equal(-3, label.Label_Number);
        Assert.Equal("five", label.text);
        Assert.Equal(1, texts.Redraws[label]);
        Assert.Equal(new Vector2(label.Label.PreferredWidth, label.Label.PreferredHeight), rect.SizeDelta);
    }

    [Fact]
    public void A_label_in_a_hidden_panel_draws_when_shown_or_at_once_when_asked()
    {
        var panel = texts.Scene.Rect("panel", Vector2.Zero, new Vector2(400, 400)).SceneObject;
        var label = texts.Label("label", 5, panel);
        panel.SetActive(false);

        label.Label_Number = 12;
        Assert.Equal("five", label.text);
        // IsUpdate marks a draw still owed: the new number is stored at once while the old text
        // stays until the panel is shown.
        Assert.True(label.IsUpdate);
        panel.SetActive(true);
        Assert.Equal("twelve", label.text);
        Assert.False(label.IsUpdate);

        panel.SetActive(false);
        label.Label_Number = 5;
        // Draws although the panel is still inactive, and so clears the pending mark.
        label.Set_UpdateNow();
        Assert.Equal("five", label.text);
        Assert.False(label.IsUpdate);
    }

    /// <summary>A label never shown yet registers and draws on its first showing.</summary>
    [Fact]
    public void A_label_made_inside_a_hidden_panel_registers_and_draws_on_its_first_showing()
    {
        var panel = texts.Scene.Rect("panel", Vector2.Zero, new Vector2(400, 400)).SceneObject;
        panel.SetActive(false);
        var label = texts.Label("label", -4, panel);
        label.Label_Number = 12;
        Assert.False(label.IsRegistered);

        panel.SetActive(true);

        Assert.True(label.IsRegistered);
        Assert.Equal("twelve", label.text);
        // The numbers -4 and 12 were both set while hidden, yet the first showing draws once, with
        // the latest.
        Assert.Equal(1, texts.Redraws[label]);
    }

    [Fact]
    public void An_authored_negative_number_becomes_zero_when_the_label_is_made()
    {
        // The helper calls Set_Update before adding the label to its object, so -7 is stored as it
        // is and becomes 0 only when the label is added.
        var label = texts.Label("label", -7);
        Assert.Equal(0, label.Label_Number);
        Assert.Equal("", label.text);
    }

    /// <summary>Set_Text is replaced by the number's text on the next change of country; Set_Clear leaves the label empty.</summary>
    [Theory]
    [InlineData(false, "열둘")]
    [InlineData(true, "")]
    public void A_change_of_country_redraws_over_Set_Text_but_not_after_Set_Clear(bool clear, string expected)
    {
        var label = texts.Label("label", 12);
        label.Set_CustomText = (number, text) => text + "?";
        label.Set_Text("typed");
        // The formatter stays set in the clear case, so the expected empty text also shows that no
        // "?" is appended to a cleared label. In the other case it is removed to get the bare
        // table text.
        if (clear) label.Set_Clear();
        else label.Set_CustomText = null;

        texts.Manager.CountryCode = CountryCode.KOR;

        Assert.Equal(expected, label.text);
        // Set_Text leaves the number at 12, which is why the country change can bring its text
        // back; Set_Clear resets it to 0.
        Assert.Equal(clear ? 0 : 12, label.Label_Number);
    }

    [Fact]
    public void Local_labels_fall_back_to_International_and_table_labels_use_the_source()
    {
        var local = texts.Label("local", 85, local: true);
        var table = texts.Label("table", 5);
        texts.Manager.CountryCode = CountryCode.JPN;
        Assert.Equal("Retry", local.text);
        // The fallback belongs to local texts. The table source returns an empty string for (5,
        // JPN), and the label shows just that.
        Assert.Equal("", table.text);
        texts.Manager.CountryCode = CountryCode.KOR;
        Assert.Equal("다시 시도", local.text);
        Assert.Equal("다섯", table.text);
    }

    /// <summary>A table text used as a format string never breaks the label, whatever braces it holds.</summary>
    [Theory]
    [InlineData("six {0}", "six 1,500")]
    [InlineData("six {1} {", "six {1} {")]
    [InlineData("six {0:Q}", "six 1500")]
    public void Formatted_texts_from_tables_never_throw(string tableText, string shown)
    {
        texts.TableTexts[(6, CountryCode.International)] = tableText;
        var label = texts.Label("label", 0);
        // Only the exact "{0}" gains the N0 format, giving "1,500". "{0:Q}" does not match, keeps
        // its invalid format and comes out as plain 1500, while the text with "{1}" and a stray
        // brace is shown as it stands.
        label.Set_CustomText = (number, text) => GameUtil.FormatText(text.Replace("{0}", "{0:N0}", StringComparison.Ordinal), 1500);
        label.Label_Number = 6;
        Assert.Equal(shown, label.text);
    }

    [Fact]
    public void A_label_without_a_widget_shows_nothing_and_one_takes_the_widget_on_its_object()
    {
        var bare = texts.Scene.Rect("bare", Vector2.Zero, new Vector2(10, 10)).SceneObject.AddPart(new UILabelText());
        bare.Label_Number = 5;
        Assert.Equal("", bare.text);
        Assert.Null(bare.Label);
        // There is no widget to fit, so the call only has to return without throwing.
        bare.SetAutoSize();

        var label = texts.Label("label", 5);
        Assert.Same(label.SceneObject.GetPart<Label>(), label.Label);
        Assert.Equal("five", label.Label!.Text);
    }

    [Theory]
    [InlineData(UIElement.SizeMode.Both, true, true)]
    [InlineData(UIElement.SizeMode.Width, true, false)]
    [InlineData(UIElement.SizeMode.None, false, false)]
    public void Auto_size_fits_the_chosen_sides_after_each_redraw(UIElement.SizeMode mode, bool width, bool height)
    {
        // Starts at number 0, so the fit under test comes from the redraw for 12. A side the mode
        // leaves out keeps the helper's 300 by 60.
        var label = texts.Label("label", 0, autoSize: mode, withFont: true);
        label.Label_Number = 12;
        var widget = label.Label!;
        var size = widget.Rect!.SizeDelta;
        // Rules out a zero measurement, with which the width comparison would prove little.
        Assert.True(widget.PreferredWidth > 0f);
        Assert.Equal(width ? widget.PreferredWidth : 300f, size.X);
        Assert.Equal(height ? widget.PreferredHeight : 60f, size.Y);
    }

    /// <summary>A copy is a label of its own: its own key and widget, a pending draw, none of the original's code callbacks.</summary>
    [Fact]
    public void A_copied_label_registers_under_its_own_key_without_the_originals_callbacks()
    {
        var original = texts.Label("label", 12);
        original.Set_CustomText = (number, text) => "formatted";
        // Writing the same number redraws here because a formatter is set, so the original shows
        // "formatted" before it is copied.
        original.Label_Number = 12;

        var copyObject = original.SceneObject.Clone(texts.Scene.Canvas.SceneObject)!;
        var copy = copyObject.GetPart<UILabelText>()!;

        Assert.True(copy.IsRegistered);
        Assert.NotEqual(original.HashCode, copy.HashCode);
        Assert.Same(copy, texts.Manager.Labels[copy.HashCode]);
        Assert.Same(copyObject.GetPart<Label>(), copy.Label);
        Assert.Null(copy.Set_CustomText);
        Assert.Null(copy.Set_UpdateFinish);
        // The copy keeps number 12 but not the formatter, so it draws the plain table text.
        Assert.Equal("twelve", copy.text);
        Assert.Equal("formatted", original.text);
    }

    [Fact]
    public void A_label_made_before_the_text_manager_is_not_registered()
    {
        // Confirms that a manager exists first; otherwise the test would pass without its removal
        // having any effect.
        Assert.True(LocalTextManager.BeInstanced);
        texts.Manager.SceneObject.Destroy();
        texts.Scene.Step();
        var label = texts.Label("label", 5);
        Assert.False(label.IsRegistered);
        // The table does hold a text for 5, but an unregistered label does not draw it.
        Assert.Equal("", label.text);
    }

    [Fact]
    public void Custom_size_text_renders_at_its_quality_and_scales_to_its_size()
    {
        var rect = texts.Scene.Rect("text", Vector2.Zero, new Vector2(200, 50));
        // The unusual z scale shows whether setting the size touches more than x and y.
        rect.LocalScale = new Vector3(1f, 1f, 3f);
        var text = rect.SceneObject.AddPart(new CustomSizeText { Quality = 72 });

        text._CustomSize = 36;

        Assert.Equal(72f, text.FontSize);
        Assert.Equal(36, text.CustomSize);
        // The scale is size over quality, 36 / 72 = 0.5, on x and y, while the font stays at 72.
        Assert.Equal(new Vector3(0.5f, 0.5f, 3f), rect.LocalScale);
        Assert.Equal(30, new CustomSizeText().CustomSize);
    }
}
