/*
 * Drives LobbyCharacterPresenter inside a LobbyScene, whose character views are FakeTouchPage
 * objects made from portrait recipes. A character enters either through SelectManager_Async,
 * wrapped here by Select, or through LoadManagerInfo, which starts from the key kept in the local
 * options. The tests then compare the presenter's records, the page registered in MenuNavigator,
 * the option values and whether the options file was written. Each test builds and disposes a
 * scene of its own, and the talk tests borrow Select as well.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Text;

/// <summary>Choosing and restoring the lobby character, its view, and the failed-view report.</summary>
[Collection(UiCollection.Name)]
public sealed class LobbyCharacterPresenterTests
{
    /// <summary>Selects and steps frames until the callback answers (the view loads over frames).</summary>
    internal static bool? Select(LobbyScene s, object? character, bool isLogin = false, bool save = false)
    {
        // Null means the callback has not answered yet. If it is still null after ten frames, null
        // is returned, which fails both Assert.True and Assert.False, so a lost callback cannot
        // pass for a refusal.
        bool? answer = null;
        s.Presenter.SelectManager_Async(character, isLogin, save, ok => answer = ok);
        for (int i = 0; i < 10 && answer is null; i++) s.Sound.Ui.Step();
        return answer;
    }

    [Fact]
    public void A_manager_shows_the_view_of_its_costume_portrait_below_its_page_origin()
    {
        using var s = new LobbyScene();
        var manager = s.AddManager(3, "Mgr_001", costume: 2);
        // Set to true beforehand so that the false expected at the end proves the selection itself
        // cleared it.
        s.Options.IsManagerSD = true;

        Assert.True(Select(s, manager, save: true));

        var view = s.View!;
        // The portrait name joins the manager's tag and the worn costume in two digits: Mgr_001
        // with costume 2 gives Mgr_001_C02.
        Assert.Equal("Mgr_001_C02", view.Portrait);
        Assert.True(s.Sound.Ui.Engine.World.Assets.Sprites.Contains("portrait", view.Portrait));
        Assert.Same(view, MenuNavigator.Get(WindowKind.Characters));
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Equal(-10f, view.Node.LocalPosition.Y);
        Assert.Same(manager, view.Record);
        Assert.Same(manager, s.Presenter.ManagerInfo);
        Assert.Null(s.Presenter.ShipGirlInfo);
        Assert.Equal((3, false, true), (s.Options.SelectManagerKey, s.Options.IsManagerSD, s.OptionsSaved));
    }

    [Fact]
    public void A_ship_girl_replaces_the_manager_and_her_view_comes_from_the_ship_girl_package()
    {
        using var s = new LobbyScene();
        Assert.True(Select(s, s.AddManager(3)));
        var managerView = s.View!;
        var girl = s.AddShipGirl(1002, 3, "Girl_1002");

        Assert.True(Select(s, girl));
        // One more frame runs before the replaced view is checked for destruction.
        s.Sound.Ui.Step();

        Assert.Equal("Girl_1002", s.View!.Portrait);
        Assert.True(managerView.IsDestroyed);
        Assert.Same(girl, s.Presenter.ShipGirlInfo);
        Assert.Null(s.Presenter.ManagerInfo);
        Assert.Equal(1002, s.Options.SelectManagerKey);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Clearing_writes_no_character_saves_only_when_asked_and_reports_false(bool save)
    {
        // The first selection does not ask for a save, so no options file exists yet and its
        // presence at the end depends on the clearing call alone.
        using var s = new LobbyScene();
        Assert.True(Select(s, s.AddManager(3)));
        var view = s.View!;
        s.Options.IsManagerSD = true;

        Assert.False(Select(s, null, save: save));
        s.Sound.Ui.Step();

        Assert.Equal((0, false, save), (s.Options.SelectManagerKey, s.Options.IsManagerSD, s.OptionsSaved));
        Assert.Null(s.Presenter.CharacterView);
        Assert.Null(s.Presenter.ManagerInfo);
        Assert.True(view.IsDestroyed);
        Assert.False(MenuNavigator.IsLoaded(WindowKind.Characters));
    }

    /// <summary>A view that cannot be had (no template for the key) reports false, though the records are set.</summary>
    [Theory]
    [InlineData(false, "Mgr_999")]
    [InlineData(true, "Girl_9999")]
    public void A_view_that_fails_to_load_reports_false(bool shipGirl, string tag)
    {
        using var s = new LobbyScene();
        // Neither tag has a portrait recipe, so the package has no template to make a view from.
        object character = shipGirl ? s.AddShipGirl(1001, 2, tag) : s.AddManager(4, tag);

        Assert.False(Select(s, character));

        Assert.Null(s.Presenter.CharacterView);
        // Exactly one of the two records is expected to be filled, so the fallback finds the
        // character whichever kind it is.
        Assert.Same(character, (object?)s.Presenter.ManagerInfo ?? s.Presenter.ShipGirlInfo);
        Assert.False(MenuNavigator.IsLoaded(WindowKind.Characters));
    }

    /// <summary>A view the navigator refuses is dropped quietly: a missing page is skipped without a message.</summary>
    [Fact]
    public void A_view_whose_page_kind_is_taken_is_not_shown_and_reports_false()
    {
        using var s = new LobbyScene();
        // This page takes the Characters kind first, so the presenter's own view cannot be
        // registered under it.
        var other = s.Sound.Ui.Engine.World.CreateObject("other").AddPart(new FakeTouchPage { IsPageName = WindowKind.Characters });
        MenuNavigator.Register(other);

        Assert.False(Select(s, s.AddManager(3)));
        s.Sound.Ui.Step();

        Assert.Null(s.Presenter.CharacterView);
        Assert.Same(other, MenuNavigator.Get(WindowKind.Characters));
        Assert.Empty(s.Sound.Ui.Engine.Log.Warnings);
    }

    /// <summary>Keys 999 and 1000, 9999 and 10000 fall on the planet-manager, ship-girl, ship-girl and global-manager sides.</summary>
    [Theory]
    [InlineData(999, "manager")]
    [InlineData(1000, "girl")]
    [InlineData(9999, "girl")]
    [InlineData(10000, "global")]
    public void The_stored_key_restores_its_kind_of_character_with_a_login_line(int key, string kind)
    {
        using var s = new LobbyScene();
        // Keys below 1000 are planet managers, 1000 to 9999 ship girls, and 10000 upwards global
        // managers. The girl gets level 1 because level 0 would leave the player without a record
        // of her.
        object character = kind switch
        {
            "manager" => s.AddManager(key),
            "girl" => s.AddShipGirl(key, 1),
            _ => s.AddGlobalManager(key),
        };
        // Both line types exist, so hearing L rather than R shows that restoring counts as a
        // login.
        s.AddLine(key, E_TalkType.Login, "L", shipGirl: kind == "girl");
        s.AddLine(key, E_TalkType.ReLogin, "R", shipGirl: kind == "girl");
        s.Options.SelectManagerKey = key;

        s.Presenter.LoadManagerInfo();
        s.Sound.Ui.RunFor(0.2f);

        Assert.Same(character, (object?)s.Presenter.ManagerInfo ?? s.Presenter.ShipGirlInfo);
        Assert.NotNull(s.View);
        Assert.Contains("Speech L", s.View!.Calls);
        Assert.True(s.OptionsSaved);
    }

    /// <summary>
    /// A girl who is not owned or not known, and a locked manager, reset the stored key to 0; an
    /// unknown manager leaves it at 7. The reset stays in memory, as no options file is written in
    /// any of the four cases.
    /// </summary>
    [Theory]
    [InlineData("girl not owned", 0)]
    [InlineData("girl unknown", 0)]
    [InlineData("manager locked", 0)]
    [InlineData("manager unknown", 7)]
    public void A_stored_key_that_cannot_be_shown_resets_or_stays(string stored, int keyAfter)
    {
        using var s = new LobbyScene();
        int key = stored.StartsWith("girl", StringComparison.Ordinal) ? 1001 : 7;
        // Level 0 adds her to the tables but gives the player no record. The two unknown cases add
        // nothing at all.
        if (stored == "girl not owned") s.AddShipGirl(key, 0);
        if (stored == "manager locked") s.AddManager(key, employed: false);
        s.Options.SelectManagerKey = key;

        s.Presenter.LoadManagerInfo();
        s.Sound.Ui.RunFor(0.1f);

        Assert.Equal(keyAfter, s.Options.SelectManagerKey);
        Assert.Null(s.Presenter.CharacterView);
        Assert.False(s.OptionsSaved);
    }
}
