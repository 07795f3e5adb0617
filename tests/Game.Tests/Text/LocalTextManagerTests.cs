/*
 * Drives a LocalTextManager through its jobs: looking up built-in texts by number and country,
 * passing table texts on to a delegate, and redrawing registered labels when the country changes.
 * The cases use a TextScene that owns the manager, except the set-up case, which builds one by
 * hand to control when Init runs. Labels sit in two maps keyed by hash code, one plain and one
 * global. After destroying a label, a test steps the scene before it looks at the maps.
 */
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using UIKit;
using Xunit;

namespace CrystalNebula.Game.Tests.Text;

[Collection(UiCollection.Name)]
public sealed class LocalTextManagerTests
{
    private static TextInfo Entry(int number, params (CountryCode Country, string? Text)[] texts) =>
        new(number, [.. texts.Select(t => new CountryTextInfo(t.Country, t.Text))]);

    /// <summary>
    /// Each entry is an edge case for the table builder. The null element and the null text array
    /// must be passed over. Number 12 appears twice and holds International twice, and the first
    /// text found wins; its empty Korean text counts as none, so Korean also gets "first". Number
    /// 13 holds a backslash followed by a letter, which must come out as a real line break and tab.
    /// </summary>
    private static readonly TextInfo?[] Texts =
    [
        Entry(85, (CountryCode.KOR, "다시 시도"), (CountryCode.International, "Retry")),
        Entry(7, (CountryCode.KOR, "한국어만")),
        Entry(9, (CountryCode.JPN, "九"), (CountryCode.International, "Nine")),
        null,
        new TextInfo(11, null),
        Entry(12, (CountryCode.International, "first"), (CountryCode.International, "same entry, later")),
        Entry(12, (CountryCode.International, "later entry"), (CountryCode.KOR, "")),
        Entry(13, (CountryCode.International, "a\\nb\\tc")),
    ];

    /// <summary>Local texts fall back to International, never to another country and never to the tables.</summary>
    [Theory]
    [InlineData(CountryCode.JPN, 85, "Retry")]
    [InlineData(CountryCode.KOR, 85, "다시 시도")]
    [InlineData(CountryCode.International, 7, "")]
    [InlineData(CountryCode.JPN, 7, "")]
    [InlineData(CountryCode.JPN, 9, "九")]
    [InlineData(CountryCode.USA, 9, "Nine")]
    [InlineData(CountryCode.KOR, 11, "")]
    [InlineData(CountryCode.International, 12, "first")]
    [InlineData(CountryCode.KOR, 12, "first")]
    [InlineData(CountryCode.International, 13, "a\nb\tc")]
    [InlineData(CountryCode.KOR, 999, "")]
    public void Local_texts_fall_back_to_International(CountryCode country, int number, string expected)
    {
        using var texts = new TextScene(Texts);
        // Plants a table text under the very number and country asked for, so a lookup that
        // strayed into the tables would return it instead of the expected value.
        texts.TableTexts[(number, country)] = "table text";
        texts.Manager.CountryCode = country;
        Assert.Equal(expected, texts.Manager.Get_LocalText(number));
    }

    [Fact]
    public void Missing_or_empty_local_texts_build_an_empty_table()
    {
        using (var none = new TextScene(null)) Assert.Empty(none.Manager.TextsByCountry);
        using var empty = new TextScene([]);
        Assert.Empty(empty.Manager.TextsByCountry);
        Assert.Equal("", empty.Manager.Get_LocalText(85));
    }

    /// <summary>Table texts come from the bound source with the current country; without a source they are empty.</summary>
    [Fact]
    public void Table_texts_ask_the_source_with_the_current_country()
    {
        using var texts = new TextScene(Texts);
        var asked = new List<(int, CountryCode)>();
        // Records the arguments, so the test can see that one lookup makes one call and passes the
        // current country along.
        texts.Manager.Get_TextEvent = (number, country) =>
        {
            asked.Add((number, country));
            return "text " + number;
        };
        texts.Manager.CountryCode = CountryCode.JPN;
        Assert.Equal("text 160101", texts.Manager.Get_Text(160101));
        Assert.Equal([(160101, CountryCode.JPN)], asked);

        texts.Manager.Get_TextEvent = null;
        Assert.Equal("", texts.Manager.Get_Text(160101));
    }

    /// <summary>Setting up starts in International without redrawing, and builds the table once.</summary>
    [Fact]
    public void Set_up_starts_in_International_without_a_redraw()
    {
        using var scene = new UiScene();
        var manager = scene.Engine.World.CreateObject("LocalTextManager").AddPart(new LocalTextManager { LocalTexts = Texts });
        // Set to Korean first, so that finding International afterwards proves that Init resets
        // the country.
        manager.CountryCode = CountryCode.KOR;
        Assert.True(manager.Init());
        Assert.Equal(CountryCode.International, manager.CountryCode);
        Assert.Equal("Retry", manager.Get_LocalText(85));

        // The lookup table dates from the first Init. Replacing LocalTexts and calling Init again
        // leaves the old "Retry" in place.
        manager.LocalTexts = [Entry(85, (CountryCode.International, "changed"))];
        manager.Init();
        Assert.Equal("Retry", manager.Get_LocalText(85));
    }

    [Fact]
    public void Registering_refuses_missing_destroyed_and_taken_keys()
    {
        using var texts = new TextScene(Texts);
        var manager = texts.Manager;
        var first = texts.Label("first", 85);
        var other = texts.Label("other", 85);
        var global = texts.Label("global", 85, global: true);
        Assert.True(first.IsRegistered && other.IsRegistered && global.IsRegistered);
        Assert.NotEqual(first.HashCode, other.HashCode);

        // A taken key is refused and its holder stays, and a null label is refused even under a
        // free key.
        Assert.False(manager.Add_Label(first.HashCode, other));
        Assert.Same(first, manager.Labels[first.HashCode]);
        Assert.False(manager.Add_Label(12345, null));
        // The label itself decides which map is used. This key is taken in the plain map but free
        // in the global one, so the global label now stands there under two keys.
        Assert.True(manager.Add_Label(first.HashCode, global), "the global map has its own keys");

        other.SceneObject.Destroy();
        texts.Scene.Step();
        Assert.False(manager.Add_Label(777, other));
        Assert.False(manager.Labels.ContainsKey(other.HashCode), "a destroyed label leaves the registry");

        manager.Remove_Label(424242, global: false);
        manager.Remove_All();
        Assert.Empty(manager.Labels);
        // Remove_All clears the plain map only. The two entries left are the same global label,
        // under its own key and under that of the first label.
        Assert.Equal(2, manager.GlobalLabels.Count);
        Assert.True(manager.Add_Label(first.HashCode, first));
        manager.RemoveGlobal_All();
        Assert.Empty(manager.GlobalLabels);
        Assert.Single(manager.Labels);
    }

    /// <summary>An equal country redraws nothing; a new one redraws every live label, the global ones first.</summary>
    [Fact]
    public void A_new_country_redraws_every_live_label_global_ones_first()
    {
        using var texts = new TextScene(Texts);
        var plain = texts.Label("plain", 85, local: true);
        var global = texts.Label("global", 85, global: true, local: true);
        var gone = texts.Label("gone", 85, local: true);
        // A second key for the same label gives the registry two entries for an object about to be
        // destroyed; the redraw must reach neither.
        texts.Manager.Add_Label(gone.HashCode + 100000, gone);
        gone.SceneObject.Destroy();
        texts.Scene.Step();
        // Drops the redraws recorded during set-up, so only those caused by a country change are
        // compared.
        texts.RedrawOrder.Clear();

        texts.Manager.CountryCode = CountryCode.International;
        Assert.Empty(texts.RedrawOrder);

        texts.Manager.CountryCode = CountryCode.KOR;
        // The plain label was registered first but is redrawn last: the map decides the order, not
        // the time of registration.
        Assert.Equal([global, plain], texts.RedrawOrder);
        Assert.Equal("다시 시도", plain.text);
    }

    /// <summary>A finished callback that switches the country again inside a redraw of all labels still reaches every label.</summary>
    [Fact]
    public void A_country_change_inside_a_redraw_walks_its_own_list()
    {
        using var texts = new TextScene(Texts);
        var first = texts.Label("first", 85, local: true);
        var second = texts.Label("second", 85, local: true);
        // Switching to Korean redraws the first label, whose callback switches back and starts a
        // nested redraw of both. The callback then runs again, but setting an equal country
        // redraws nothing, which ends the recursion. Both labels must finish with the
        // International text.
        first.Set_UpdateFinish = () => texts.Manager.CountryCode = CountryCode.International;

        texts.Manager.CountryCode = CountryCode.KOR;

        Assert.Equal("Retry", first.text);
        Assert.Equal("Retry", second.text);
        Assert.Equal(CountryCode.International, texts.Manager.CountryCode);
    }
}
