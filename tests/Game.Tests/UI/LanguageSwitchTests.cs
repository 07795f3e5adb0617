/*
 * Follows a change of country from the state manager through the text manager to the labels on
 * screen, and checks what each label then shows. The constructor makes the text scene, then the
 * game state, then loads the tables. Tests that switch languages next call BindAsTheStartUpDoes,
 * which joins the two managers and starts in Korean. The change comes from setting or loading the
 * state manager's country, or from a click on an entry of LanguagePage, which also saves the
 * options. Both managers are reached through statics too, so the order of set-up matters.
 */
using System.Numerics;
using CrystalNebula.App;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Game.Tests.State;
using CrystalNebula.Game.Tests.State.Economy;
using CrystalNebula.Popups.Language;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>
/// The text manager wired to a real game state manager on the shipped tables, in the start-up's order, and the
/// language switched at run time through language entries clicked with the pointer.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class LanguageSwitchTests : IClassFixture<ShippedTables>, IDisposable
{
    /// <summary>
    /// Locked, UnlockConfirm and AmberDrift are numbers of table texts, and AmberDrift's text is
    /// the name put into UnlockConfirm's. ServerUnreachable is a local text, so its labels are made
    /// with local: true.
    /// </summary>
    private const int Locked = 130113;
    private const int UnlockConfirm = 160101;
    private const int AmberDrift = 300002;
    private const int ServerUnreachable = 90;

    private readonly TextScene texts = new(builtInTexts: true);
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own state and options folder,
    /// while the class fixture with the tables is shared.
    /// </summary>
    private readonly StateWorld state;

    public LanguageSwitchTests(ShippedTables tables)
    {
        // After the scene: the scene's reset of the statics would forget this manager.
        state = new StateWorld(tables.PackageFolder, language: "en");
        state.Manager.Load_GameTableData_Recursion(null);
    }

    private GameDataManager Data => state.Manager;

    private LocalTextManager Manager => texts.Manager;

    public void Dispose()
    {
        // Reverse of the order of creation: after binding, the state manager holds an adapter
        // around the scene's text manager, so it goes first.
        state.Dispose();
        texts.Dispose();
    }

    /// <summary>What the game driver does when its object is made, after both managers are set up.</summary>
    private void BindAsTheStartUpDoes()
    {
        // Table texts reach the labels through this delegate, and the adapter on the next line
        // carries a country set on the state manager over to the text manager. The country is set
        // last, so the redraw it causes already finds both links.
        Manager.Get_TextEvent = GameDataManager.TextData.Get_LabelText;
        Data.TextManager = new LocalTextLanguage(Manager);
        Manager.CountryCode = CountryCode.KOR;
    }

    private UILabelText UnlockLabel(SceneObject? parent = null, bool global = false)
    {
        var label = texts.Label("unlock", 0, parent, global);
        // Set before the number, so the text drawn for the number already has its name filled in.
        // The name is looked up at each drawing, which lets a language switch change both the
        // sentence and the name within it.
        label.Set_CustomText = (number, text) => GameUtil.FormatText(text, Manager.Get_Text(AmberDrift));
        label.Label_Number = UnlockConfirm;
        return label;
    }

    [Fact]
    public void The_start_up_shows_Korean_until_the_options_choose_the_device_language()
    {
        // Made before the managers are joined: a local text needs no table, and it shows in
        // English until the binding sets Korean.
        var early = texts.Label("early", ServerUnreachable, local: true);
        Assert.Equal("Could not connect to the game server.", early.text);

        BindAsTheStartUpDoes();
        var locked = texts.Label("locked", Locked);
        Assert.Equal("게임 서버에 연결할 수 없습니다.", early.text);
        Assert.Equal("잠김", locked.text);

        // Loading answers false without a file, yet it still moves the country from Korean to
        // International, as the state was made with language "en".
        Assert.False(Data.Load_LocalOptions(), "no options file yet");

        Assert.Equal(CountryCode.International, Manager.CountryCode);
        Assert.Equal("Locked", locked.text);
        Assert.Equal("Could not connect to the game server.", early.text);
    }

    /// <summary>A country without table texts shows the Korean table texts and the English local texts.</summary>
    [Fact]
    public void A_country_without_texts_falls_back_per_source()
    {
        BindAsTheStartUpDoes();
        var table = texts.Label("table", Locked);
        var local = texts.Label("local", ServerUnreachable, local: true);

        // Set on the state manager only; the text manager follows through the adapter.
        Data.CountryCode = CountryCode.JPN;

        Assert.Equal(CountryCode.JPN, Manager.CountryCode);
        Assert.Equal("잠김", table.text);
        Assert.Equal("Could not connect to the game server.", local.text);
    }

    [Fact]
    public void Choosing_a_language_redraws_every_live_label_and_saves_the_choice()
    {
        BindAsTheStartUpDoes();
        var panel = texts.Scene.Rect("panel", new Vector2(0, 600), new Vector2(700, 300)).SceneObject;
        var global = texts.Label("global", Locked, global: true);
        var unlock = UnlockLabel();
        var local = texts.Label("local", ServerUnreachable, local: true);
        var hidden = UnlockLabel(panel);
        panel.SetActive(false);
        var page = new LanguagePage(texts, (CountryCode.KOR, new Vector2(100, 100)), (CountryCode.International, new Vector2(400, 100)));
        Assert.Equal("앰버 드리프트의 잠금을 해제할까요?", unlock.text);
        // Forgets the drawings made during set-up, so that entry 0 below is the first redraw
        // caused by the click.
        texts.RedrawOrder.Clear();

        // The point is 50 and 30 past the position (400, 100) of the second button, which is 200
        // by 60, so it hits International.
        texts.Scene.Click(new Vector2(450, 130));

        Assert.Equal([CountryCode.International], page.Chosen);
        Assert.Equal(CountryCode.International, Manager.CountryCode);
        Assert.Equal(global, texts.RedrawOrder[0]);
        Assert.Equal("Locked", global.text);
        Assert.Equal("Unlock Amber Drift?", unlock.text);
        Assert.Equal("Could not connect to the game server.", local.text);
        // A label under an inactive panel misses the redraw and keeps its Korean text; it catches
        // up when the panel is activated.
        Assert.Equal("앰버 드리프트의 잠금을 해제할까요?", hidden.text);
        panel.SetActive(true);
        Assert.Equal("Unlock Amber Drift?", hidden.text);

        // Changes the country without saving, so the load can only return to International by
        // reading what the click wrote to the file.
        Data.CountryCode = CountryCode.KOR;
        Assert.True(Data.Load_LocalOptions());
        Assert.Equal(CountryCode.International, Data.CountryCode);
        Assert.Equal("Locked", global.text);

        texts.Scene.Click(new Vector2(150, 130));
        Assert.Equal("잠김", global.text);
        Assert.Equal("앰버 드리프트의 잠금을 해제할까요?", hidden.text);
        // The choice handler clears the marks and sets none, so even the chosen entry ends
        // unmarked.
        Assert.All(page.Entries, entry => Assert.False(entry.Img_Select!.ActiveSelf));
    }

    /// <summary>Choosing the language already shown redraws nothing, but the choice is still saved.</summary>
    [Fact]
    public void Choosing_the_current_language_redraws_nothing_and_still_saves()
    {
        BindAsTheStartUpDoes();
        var label = texts.Label("label", Locked);
        var page = new LanguagePage(texts, (CountryCode.KOR, new Vector2(100, 100)));
        string file = Path.Combine(state.Folder, StateTexts.OptionsFile);
        // Checked before the click, so the file found afterwards must come from it.
        Assert.False(File.Exists(file));
        texts.RedrawOrder.Clear();

        texts.Scene.Click(new Vector2(150, 130));

        Assert.Equal([CountryCode.KOR], page.Chosen);
        Assert.Empty(texts.RedrawOrder);
        Assert.True(File.Exists(file));
        Assert.Equal("잠김", label.text);
    }

    [Fact]
    public void An_entry_without_a_button_can_still_be_marked_and_binds_nothing()
    {
        var mark = texts.Scene.Rect("mark", Vector2.Zero, new Vector2(10, 10)).SceneObject;
        var entry = new LanguageInfo { CountryCode = CountryCode.KOR, Img_Select = mark };
        CountryCode? reported = null;
        entry.ClickEvent = country => reported = country;

        // Neither call may throw when Btn_Language is null.
        entry.BindButton();
        entry.SetButtonActive(false);
        entry.SetSelectMark(true);
        Assert.True(mark.ActiveSelf);
        // The listener above only records the country, so it is OnClick itself that turns the mark
        // off.
        entry.OnClick(null);

        Assert.Equal(CountryCode.KOR, reported);
        Assert.False(mark.ActiveSelf);
        Assert.Equal(CountryCode.KOR, entry.Language);
        // With no mark object either, marking must pass without an exception.
        new LanguageInfo().SetSelectMark(true);
    }

    /// <summary>
    /// The language page's use of its entries, as far as the switch goes: bind each entry, mark the current one,
    /// and on a choice clear the marks, write the country to the state manager and save the options.
    /// </summary>
    private sealed class LanguagePage
    {
        public LanguagePage(TextScene texts, params (CountryCode Country, Vector2 At)[] languages)
        {
            foreach (var (country, at) in languages)
            {
                var button = texts.Scene.Target("Btn_" + country, at, new Vector2(200, 60));
                var mark = texts.Scene.Rect("Img_Select", Vector2.Zero, new Vector2(20, 20), button.SceneObject).SceneObject;
                var entry = new LanguageInfo
                {
                    Country = country.ToString(),
                    CountryCode = country,
                    Btn_Language = button.SceneObject.AddPart(new UIEventTriggerHelper()),
                    Img_Select = mark,
                };
                // A listener that must be gone by the time of a click: if BindButton only added
                // its own, this one would throw.
                entry.Btn_Language.AddTriggerEvent(PointerEventKind.PointerClick, _ => throw new InvalidOperationException("cleared by BindButton"));
                entry.ClickEvent = choice =>
                {
                    Chosen.Add(choice);
                    // Entries is read at the time of the click, when the loop has finished, so
                    // entries added after this one are cleared too.
                    foreach (var other in Entries) other.SetSelectMark(false);
                    // The country is written before saving, because the options file has to hold
                    // the new choice.
                    GameDataManager.TextData.CountryCode = choice;
                    Assert.True(GameDataManager.UserData.Save_LocalOptions());
                };
                entry.BindButton();
                // Compares with the text manager's present country, so bind the managers before
                // making the page.
                entry.SetSelectMark(entry.Language == LocalTextManager.Instance!.CountryCode);
                Entries.Add(entry);
            }
        }

        public List<LanguageInfo> Entries { get; } = [];

        public List<CountryCode> Chosen { get; } = [];
    }
}
