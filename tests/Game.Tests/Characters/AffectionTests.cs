using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using Xunit;
using CrystalNebula.Popups.Characters;
using CrystalNebula.Screens.Characters;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Characters;

/// <summary>The affection hearts and gauge, the heart detail, and the manager note window whose tabs the affection unlocks.</summary>
[Collection(UiCollection.Name)]
public sealed class AffectionTests : IDisposable
{
    private const string Form = "Frame/Body/SubManagerList/ManagerForm/";
    private const string Note = "ManagerNote/";

    private readonly ScreenWorld world = new(builders: [new CharacterTabsWindowBuilder()], language: "en");

    public void Dispose() => world.Dispose();

    private CharacterTabsWindow window = null!;

    private ManagerInfoForm Detail => window.SubManagerListForm!.ManagerForm!;

    private void Show(string tab, int cell)
    {
        window = CharacterWindowTests.Open(world);
        world.Driver.Click(WindowKind.PopManager, "Frame/Body/MainTabs/" + tab);
        world.Driver.Click(CharacterWindowTests.Portraits(window)[cell].Node);
    }

    /// <summary>The first global manager at a level and a shown time of <paramref name="days"/> × 1440 seconds, shown in the detail form.</summary>
    private Space_Data.Data_GlobalManager ShowGlobalManager(int level, int days)
    {
        var manager = world.Manager.Get_GlobalManager(10000)!;
        manager.ManagerLevel = level;
        manager.TotalDisplayTime = days * 1440f;
        Show("Tab_99", 0);
        return manager;
    }

    /// <summary>A global manager's affection: three a level and one every 1440 seconds shown; its hearts step at 34, 67 and 100.</summary>
    [Theory]
    [InlineData(1, 30, 33, 1)]
    [InlineData(1, 31, 34, 2)]
    [InlineData(3, 57, 66, 2)]
    [InlineData(3, 58, 67, 3)]
    [InlineData(13, 60, 99, 3)]
    [InlineData(14, 60, 100, 4)]
    public void Hearts_step_at_a_third_of_the_affection(int level, int days, int affection, int hearts)
    {
        var manager = world.Manager.Get_GlobalManager(10000)!;
        manager.ManagerLevel = level;
        manager.TotalDisplayTime = days * 1440f;
        Assert.Equal(affection, manager.DesirabilityLv);

        Show("Tab_99", 0);

        Assert.Equal(hearts, Detail.ShownHearts);
        Assert.Equal(affection / 100f, Detail.GaugeFill, 4);
    }

    /// <summary>A ship girl's hearts follow her level (6, 11, 16) and her gauge fills a sixteenth a level.</summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(10, 2)]
    [InlineData(11, 3)]
    [InlineData(15, 3)]
    [InlineData(16, 4)]
    public void A_ship_girls_hearts_follow_her_level(short level, int hearts)
    {
        world.Manager.Get_UserShipGirl(1001)!.Lv = new DataKit.MaskShort(level);
        Show("Tab_3", 1);

        Assert.Equal(hearts, Detail.ShownHearts);
        Assert.Equal(MathF.Min(level * 0.0625f, 1f), Detail.GaugeFill, 4);
    }

    /// <summary>
    /// The heart detail: a planet at level 999 leaves its part just short, 1000 completes it; 64800 seconds complete
    /// the time part. The part hearts show their fill alone, and the heart button plays no sound of its own.
    /// </summary>
    [Theory]
    [InlineData(999, 64799f, false, false)]
    [InlineData(1000, 64800f, true, true)]
    public void The_heart_detail_marks_each_part_once_complete(int planetLevel, float seconds, bool planetDone, bool timeDone)
    {
        var aria = world.Manager.Get_Manager(1)!;
        aria.Planet!.PlanetLevel = planetLevel;
        aria.TotalDisplayTime = seconds;
        Show("Tab_1", 0);
        var sounds = new SoundMark();
        sounds.Set();

        world.Driver.Click(WindowKind.PopManager, Form + "Hearts/Btn_Heart");

        Assert.Empty(sounds.Since());
        Assert.True(Detail.IsHeartDetailShown);
        Assert.Equal(planetDone, UiDriver.Find(WindowKind.PopManager, Form + "Panel_Heart/PlanetLv/Obj_PlanetLvHeart").SceneObject.ActiveSelf);
        Assert.Equal(timeDone, UiDriver.Find(WindowKind.PopManager, Form + "Panel_Heart/Time/Obj_TimeHeart").SceneObject.ActiveSelf);
        Assert.False(UiDriver.Find(WindowKind.PopManager, Form + "Panel_Heart/ManagerLv/Obj_ManagerLvHeart").SceneObject.ActiveSelf);
        Assert.Equal(planetDone ? 1f : 0.999f, Detail.Img_PlanetLvHeart.FillAmount, 4);
        Assert.Null(UiDriver.Find(WindowKind.PopManager, Form + "Panel_Heart/PlanetLv").Find("Label_Value"));
        world.Driver.Click(WindowKind.PopManager, Form + "Hearts/Btn_Heart");
        Assert.False(Detail.IsHeartDetailShown);
    }

    /// <summary>
    /// The note button lists the manager's stories; a manager with none to list gets the empty-list sound and no
    /// window, not its notes.
    /// </summary>
    [Fact]
    public void The_note_button_of_a_manager_without_stories_only_sounds()
    {
        var manager = ShowGlobalManager(14, 60);
        var sounds = new SoundMark();
        sounds.Set();

        world.Driver.Click(WindowKind.PopManager, Form + "Buttons/Btn_Note");

        Assert.False(UiDriver.Find(WindowKind.PopManager, "ManagerNote").SceneObject.ActiveInHierarchy);
        Assert.Equal([CharacterArt.EmptyListSound], sounds.Since());
    }

    /// <summary>The notes window shows one tab below an affection of 34, then one more at 34, 67 and 100.</summary>
    [Theory]
    [InlineData(1, 30, 1)]
    [InlineData(1, 31, 2)]
    [InlineData(3, 58, 3)]
    [InlineData(14, 60, 4)]
    public void The_notes_show_the_tabs_the_affection_allows(int level, int days, int tabs)
    {
        var manager = ShowGlobalManager(level, days);

        Detail.NotePopup!.Set_ManagerNote(manager);
        world.Driver.Step(UiDriver.SettleFrames);

        Assert.True(UiDriver.Find(WindowKind.PopManager, "ManagerNote").SceneObject.ActiveInHierarchy);
        int shown = Enumerable.Range(1, 4).Count(t => UiDriver.Find(WindowKind.PopManager, Note + "Frame/Body/Tabs/Tab_" + t).SceneObject.ActiveSelf);
        Assert.Equal(tabs, shown);
        Assert.Equal("Hometown: Amber Drift.", UiDriver.Text(WindowKind.PopManager, Note + "Frame/Body/Note/Label_Note"));
    }

    [Fact]
    public void A_note_tab_shows_its_note_and_the_close_controls_close()
    {
        var manager = ShowGlobalManager(14, 60);
        var notes = Detail.NotePopup!;
        notes.Set_ManagerNote(manager);
        world.Driver.Step(UiDriver.SettleFrames);

        world.Driver.Click(WindowKind.PopManager, Note + "Frame/Body/Tabs/Tab_3");
        Assert.Equal((int)manager.Key_TextNote03, notes.NoteNumber);

        world.Driver.Click(WindowKind.PopManager, Note + "Frame/Btn_Close");
        Assert.False(notes.SceneObject.ActiveSelf);
        notes.Set_ManagerNote(manager);
        world.Driver.Step(UiDriver.SettleFrames);
        world.Driver.Click(WindowKind.PopManager, Note + "Dim");
        Assert.False(notes.SceneObject.ActiveSelf);
    }

    /// <summary>Without a manager, or on a note of no text, the note shows the no-notes text; without a manager no tab shows.</summary>
    [Fact]
    public void An_empty_note_shows_the_no_notes_text()
    {
        var manager = world.Manager.Get_GlobalManager(10000)!;
        Show("Tab_99", 0);
        var notes = Detail.NotePopup!;

        notes.Set_ManagerNote(null);
        Assert.Equal(ManagerNotePopup.EmptyNoteText, notes.NoteNumber);
        Assert.Equal("No notes yet.", UiDriver.Text(WindowKind.PopManager, Note + "Frame/Body/Note/Label_Note"));
        Assert.All(Enumerable.Range(1, 4), t => Assert.False(UiDriver.Find(WindowKind.PopManager, Note + "Frame/Body/Tabs/Tab_" + t).SceneObject.ActiveSelf));

        manager.Key_TextNote01 = 0;
        notes.Set_ManagerNote(manager);
        Assert.Equal(ManagerNotePopup.EmptyNoteText, notes.NoteNumber);
    }
}
