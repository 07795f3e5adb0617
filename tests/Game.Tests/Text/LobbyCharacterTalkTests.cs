/*
 * Follows what a lobby character says after LobbyCharacterPresenter shows it. Each test adds lines
 * to a LobbyScene, picks a character through Select, moves the fake clock, and reads the result
 * from the FakeTouchPage: Typed holds the partial texts, Calls the other requests in order, and
 * Speech the latest text. Lines must be added before the character is selected, because the first
 * one starts with the view. Most timings are counted in steps of one letter's wait.
 */
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using Space_Data;
using Xunit;
using static CrystalNebula.Game.Tests.Text.LobbyCharacterPresenterTests;

namespace CrystalNebula.Game.Tests.Text;

/// <summary>Talk level bands, the first line, the typewriter, idle talk and display time, on the fake clock.</summary>
[Collection(UiCollection.Name)]
public sealed class LobbyCharacterTalkTests
{
    /// <summary>
    /// Seconds between two typed letters; an engine step of this length moves the typewriter on by
    /// one letter.
    /// </summary>
    private const float Letter = 0.025f;

    /// <summary>Only desirability 100 is <c>Trippy</c>, and only it reports a full heart.</summary>
    [Theory]
    [InlineData(0, F_TalkLevel.Normal)]
    [InlineData(33, F_TalkLevel.Normal)]
    [InlineData(34, F_TalkLevel.LittleGood)]
    [InlineData(66, F_TalkLevel.LittleGood)]
    [InlineData(67, F_TalkLevel.Fine)]
    [InlineData(99, F_TalkLevel.Fine)]
    [InlineData(100, F_TalkLevel.Trippy)]
    public void A_managers_desirability_picks_its_band_and_the_line_of_that_band(int desirability, F_TalkLevel band)
    {
        using var s = new LobbyScene();
        // With IsFirst false and no login, the first line spoken is a ReLogin line, the type added
        // for every band below.
        var manager = new BandManager(desirability) { IDX = 8, Tag_ResManager = "Mgr_001", IsFirst = false };
        int hearts = 0;
        manager.OnHeartFull = _ => hearts++;
        // Each band's line is its own first letter (N, L, F, T), so the spoken text alone tells
        // which band was chosen.
        foreach (var level in new[] { F_TalkLevel.Normal, F_TalkLevel.LittleGood, F_TalkLevel.Fine, F_TalkLevel.Trippy })
            s.AddLine(8, E_TalkType.ReLogin, level.ToString()[..1], level);

        Assert.True(Select(s, manager));
        s.Sound.Ui.RunFor(0.1f);

        Assert.Equal(band, s.Presenter.CurrentTalkLevel);
        Assert.Contains("Speech " + band.ToString()[..1], s.View!.Calls);
        Assert.Equal(band == F_TalkLevel.Trippy ? 1 : 0, hearts);
    }

    /// <summary>A ship girl's share is her level × 6.25, truncated: 4 gives 25, 5 gives 31, 12 gives 75, 13 gives 81.</summary>
    [Theory]
    [InlineData(0, F_TalkLevel.None)]
    [InlineData(4, F_TalkLevel.Normal)]
    [InlineData(5, F_TalkLevel.LittleGood)]
    [InlineData(12, F_TalkLevel.Fine)]
    [InlineData(13, F_TalkLevel.Trippy)]
    [InlineData(16, F_TalkLevel.Trippy)]
    [InlineData(40, F_TalkLevel.Trippy)]
    public void A_ship_girls_level_picks_her_band(short level, F_TalkLevel band)
    {
        // The limits differ from a manager's: 31 is already LittleGood and 81 already Trippy,
        // where a manager stays Normal up to 33 and Fine up to 99. Level 0 gives the player no
        // record of her and so the band None, and level 40, past her maximum of 16, stays Trippy.
        using var s = new LobbyScene();
        Assert.True(Select(s, s.AddShipGirl(1001, level)));
        Assert.Equal(band, s.Presenter.CurrentTalkLevel);
    }

    [Fact]
    public void A_manager_talks_with_the_lines_of_the_costume_it_wears()
    {
        // Both lines share character and type and differ only in costume, so a lookup that ignored
        // the costume could say the wrong one.
        using var s = new LobbyScene();
        s.AddLine(3, E_TalkType.ReLogin, "a", costume: F_CostumeType.Costume01);
        s.AddLine(3, E_TalkType.ReLogin, "b", costume: F_CostumeType.Costume02);

        Assert.True(Select(s, s.AddManager(3, costume: 2)));
        s.Sound.Ui.RunFor(0.1f);

        Assert.Contains("Speech b", s.View!.Calls);
        Assert.DoesNotContain("Speech a", s.View.Calls);
    }

    /// <summary>The first appearance greets and clears the flag; later ones say a login line at game entry, a re-login line when picked.</summary>
    [Fact]
    public void The_first_line_is_a_greeting_once_then_login_or_relogin()
    {
        using var s = new LobbyScene();
        var manager = s.AddManager(3);
        manager.IsFirst = true;
        s.AddLine(3, E_TalkType.Greeting, "G");
        s.AddLine(3, E_TalkType.Login, "L");
        s.AddLine(3, E_TalkType.ReLogin, "R");

        string FirstLine(bool isLogin)
        {
            Assert.True(Select(s, manager, isLogin));
            s.Sound.Ui.RunFor(0.1f);
            // A talk first blanks the bubble, recorded as "Speech " with 7 characters, so only
            // longer entries are real lines. Single also fails if a view had kept the line of an
            // earlier selection.
            return s.View!.Calls.Single(c => c.StartsWith("Speech ", StringComparison.Ordinal) && c.Length > 7);
        }

        Assert.Equal("Speech G", FirstLine(isLogin: false));
        Assert.False(manager.IsFirst);
        Assert.Equal("Speech L", FirstLine(isLogin: true));
        Assert.Equal("Speech R", FirstLine(isLogin: false));
    }

    /// <summary>A one-letter line shows whole after one letter's wait and is held five seconds.</summary>
    [Fact]
    public void A_one_letter_line_shows_at_once_and_is_held_five_seconds()
    {
        using var s = new LobbyScene();
        s.AddLine(3, E_TalkType.ReLogin, "A");
        Assert.True(Select(s, s.AddManager(3)));
        var view = s.View!;

        // The talk starts with the view: action, mood and a blank bubble are already recorded
        // before the first letter's wait is over.
        Assert.Equal(["SetManager", "Action Shake", "Talk Happy", "Speech "], view.Calls);
        Assert.True(s.Presenter.IsSpeeching);
        Step(s, Letter);
        Assert.Equal("Speech A", view.Calls[^1]);
        // The last letter is written as a finished line, not as typing, so a line of one letter
        // leaves Typed empty.
        Assert.Empty(view.Typed);

        // The hold is counted from the moment the line is whole: after 4.95 seconds it still
        // stands, and 0.05 more ends it.
        Step(s, 4.95f);
        Assert.True(s.Presenter.IsSpeeching);
        Step(s, 0.05f);
        Assert.False(s.Presenter.IsSpeeching);
        Assert.Equal("EndTalk", view.Calls[^1]);
    }

    /// <summary>A line of 40 letters types 39 growing prefixes, one a letter's wait apart, with the typing sound looping.</summary>
    [Fact]
    public void A_long_line_is_typed_a_letter_at_a_time_with_the_typing_sound()
    {
        using var s = new LobbyScene();
        string text = new('x', 40);
        s.AddLine(3, E_TalkType.ReLogin, text);
        Assert.True(Select(s, s.AddManager(3)));
        var view = s.View!;
        var typing = s.Sound.Effects.Records.Select(r => r!.Source!).Single(src => src.Clip?.Name == SoundNames.TalkManager);
        Assert.True(typing.IsPlaying);
        Assert.True(typing.Loop);
        Assert.Equal(1.05f, typing.Pitch);

        // Each step is one letter's wait. After 39 of them the prefixes of 1 to 39 letters are
        // typed, and the 40th writes the whole text as finished and takes the typing sound off its
        // loop.
        for (int i = 0; i < 39; i++) s.Sound.Ui.Engine.Step(Letter);
        Assert.Equal(39, view.Typed.Count);
        Assert.Equal(Enumerable.Range(1, 39).Select(n => text[..n]), view.Typed);
        Assert.NotEqual(text, view.Speech);

        s.Sound.Ui.Engine.Step(Letter);
        Assert.Equal(text, view.Speech);
        Assert.False(typing.Loop);
    }

    /// <summary>The typewriter steps by text elements: a surrogate pair, a flag or a letter with its accent is never cut.</summary>
    [Fact]
    public void Typing_never_splits_a_text_element()
    {
        using var s = new LobbyScene();
        // Ten UTF-16 units but five text elements: the face takes two units, the flag four, and
        // the accented e two. Five steps therefore give four prefixes and then the whole line.
        string text = "가😀나🇰🇷e\u0301";
        s.AddLine(3, E_TalkType.ReLogin, text);
        Assert.True(Select(s, s.AddManager(3)));

        for (int i = 0; i < 5; i++) s.Sound.Ui.Engine.Step(Letter);

        Assert.Equal(["가", "가😀", "가😀나", "가😀나🇰🇷"], s.View!.Typed);
        Assert.Equal(text, s.View.Speech);
    }

    [Fact]
    public void An_empty_line_ends_the_talk_at_once_and_no_line_types_nothing()
    {
        using var s = new LobbyScene();
        s.AddLine(3, E_TalkType.ReLogin, "");
        Assert.True(Select(s, s.AddManager(3)));
        // An empty line still sets action and mood but never blanks the bubble; EndTalk follows
        // directly.
        Assert.Equal(["SetManager", "Action Shake", "Talk Happy", "EndTalk"], s.View!.Calls);
        Assert.False(s.Presenter.IsSpeeching);
        Assert.DoesNotContain(s.Sound.Effects.Records, r => r!.Source!.IsPlaying);

        // There is no Touch line for this character, so the view is asked for nothing and the
        // count stays at 4.
        s.Presenter.SetTalk(E_TalkType.Touch);
        Assert.Equal(4, s.View.Calls.Count);
    }

    [Fact]
    public void A_new_line_replaces_the_one_being_typed()
    {
        using var s = new LobbyScene();
        s.AddLine(3, E_TalkType.ReLogin, "a long first line");
        s.AddLine(3, E_TalkType.Idle, "Z");
        Assert.True(Select(s, s.AddManager(3)));
        for (int i = 0; i < 3; i++) s.Sound.Ui.Engine.Step(Letter);

        s.Presenter.SetTalk(E_TalkType.Idle);
        Assert.True(s.Presenter.IsSpeeching);
        // Ten more waits would add further prefixes if the old line were still being typed. They
        // last 0.25 seconds, well inside the five-second hold of Z, so the speech flag is still
        // up.
        for (int i = 0; i < 10; i++) s.Sound.Ui.Engine.Step(Letter);

        Assert.Equal(["a", "a ", "a l"], s.View!.Typed);
        Assert.Equal("Z", s.View.Speech);
        Assert.True(s.Presenter.IsSpeeching);
    }

    /// <summary>
    /// The idle check runs every 10 seconds from the load: with a first wait of 10 seconds the first idle line comes
    /// 10 seconds after the first line; the next wait, 15, lets the check at 20 pass and speaks at 30.
    /// </summary>
    [Fact]
    public void Idle_lines_come_at_the_first_check_past_the_idle_wait()
    {
        using var s = new LobbyScene();
        // Scripts the two waits: 0 draws the shortest, 10 seconds, and 1 << 24 the longest, 15.
        s.IdleRandom.Ints(0, 1 << 24);
        s.AddLine(3, E_TalkType.ReLogin, "r");
        s.AddLine(3, E_TalkType.Idle, "i");
        Assert.True(Select(s, s.AddManager(3)));
        Assert.Equal(10f, s.Presenter.IdleDelay);
        int IdleLines() => s.View!.Calls.Count(c => c == "Speech i");

        // The clock is read at 9.9, 10.1, 29.6 and 30.2 seconds, just before and after the checks
        // at 10 and 30. The second wait is over at 25, but nothing speaks until the next check.
        s.RunFor(9.9f);
        Assert.Equal(0, IdleLines());
        s.RunFor(0.2f);
        Assert.Equal(1, IdleLines());
        Assert.Equal(15f, s.Presenter.IdleDelay);
        s.RunFor(19.5f);
        Assert.Equal(1, IdleLines());
        s.RunFor(0.6f);
        Assert.Equal(2, IdleLines());
    }

    /// <summary>Every 10 seconds on screen adds to the manager's display time, which can lift it into the next band.</summary>
    [Fact]
    public void Time_on_screen_adds_up_and_moves_the_band()
    {
        using var s = new LobbyScene();
        var manager = s.AddGlobalManager(10000);
        // Starts 5 short of 31 × 1440 = 44640. The single check within 10.1 seconds adds about 10,
        // giving 44645, which lifts desirability to 34, the lowest value of LittleGood.
        manager.TotalDisplayTime = 31 * 1440 - 5;
        Assert.True(Select(s, manager));
        Assert.Equal(F_TalkLevel.Normal, s.Presenter.CurrentTalkLevel);

        s.RunFor(10.1f);

        Assert.InRange((float)manager.TotalDisplayTime, 31 * 1440 + 5f, 31 * 1440 + 5.1f);
        Assert.Equal(34, manager.DesirabilityLv);
        Assert.Equal(F_TalkLevel.LittleGood, s.Presenter.CurrentTalkLevel);
    }

    [Fact]
    public void Disabling_the_presenter_ends_the_speech_flag()
    {
        using var s = new LobbyScene();
        s.AddLine(3, E_TalkType.ReLogin, "hello");
        Assert.True(Select(s, s.AddManager(3)));
        // The flag must be up first, or the check after disabling would prove nothing.
        Assert.True(s.Presenter.IsSpeeching);

        s.Presenter.SceneObject.SetActive(false);

        Assert.False(s.Presenter.IsSpeeching);
    }

    private static void Step(LobbyScene s, float seconds) => s.Sound.Ui.Engine.RunFor(seconds);

    /// <summary>A manager whose desirability is set by the test.</summary>
    private sealed class BandManager(int desirability) : Data_ManagerInfo
    {
        public override int ManagerLevel { get; set; } = 1;

        /// <summary>
        /// Returns the constructor's value, so a band can be tested without building up the display
        /// time that raises a real manager's desirability.
        /// </summary>
        public override int DesirabilityLv => desirability;

        public override void Reset() { }

        public override void UpdateLevelUpCost() { }

        public override void UnlockWork() { }
    }
}
