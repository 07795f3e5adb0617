using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.Screens;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Engine.UI;
using CrystalNebula.Popups.AdGift;
using CrystalNebula.Popups.Backdrop;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.Popups.Close;
using CrystalNebula.Popups.CloudSave;
using CrystalNebula.Popups.Results;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Popups;

/// <summary>The main screen's small windows: the planet results, the cloud save question and the close overlay.</summary>
[Collection(UiCollection.Name)]
public sealed class MainScreenWindowTests : IDisposable
{
    private readonly MainScreen screen = new();

    public void Dispose() => screen.Dispose();

    private T Show<T>(WindowKind kind) where T : CrystalNebula.Core.UI.UIPage
    {
        MenuNavigator.Show(true, kind);
        return MenuNavigator.Get<T>(kind)!;
    }

    /// <summary>Guards the level text: 50 shows its own text, other milestones the level cut to hundreds.</summary>
    [Theory]
    [InlineData(50, "50")]
    [InlineData(200, "200")]
    [InlineData(350, "300")]
    public void A_level_up_result_shows_the_milestone_and_flashes_the_quest_mark(int level, string shown)
    {
        var planet = GameDataManager.PlanetData.Get_Planet(1)!;
        planet.PlanetLevel = level;
        Show<PlanetLevelUpResultPopup>(WindowKind.PopPlanetLvUpResult).Set_PlanetInfo(planet);
        screen.Driver.Step();
        Assert.Equal(shown, UiDriver.Text(WindowKind.PopPlanetLvUpResult, "Frame/Label_Level"));
        Assert.True(UiDriver.Find(WindowKind.Interface_Front, "Bar/UIBtn_Planet/Obj_QuestFlash").SceneObject.ActiveInHierarchy);
    }

    /// <summary>A result window closes itself when its effect ends, and a second planet while it runs starts the effect over.</summary>
    [Fact]
    public void A_result_window_closes_itself_at_the_end_of_its_effect()
    {
        var popup = Show<PlanetLevelUpResultPopup>(WindowKind.PopPlanetLvUpResult);
        popup.Set_PlanetInfo(GameDataManager.PlanetData.Get_Planet(1));
        screen.Play(PlanetResultLayout.Seconds - 1f);
        popup.Set_PlanetInfo(GameDataManager.PlanetData.Get_Planet(2));
        screen.Play(1.5f);
        Assert.True(UiDriver.IsShown(WindowKind.PopPlanetLvUpResult));
        screen.Play(PlanetResultLayout.Seconds);
        Assert.False(UiDriver.IsShown(WindowKind.PopPlanetLvUpResult));
    }

    /// <summary>
    /// Guards the unlock result: it names the planet's manager in the player's language and flashes the manager
    /// button; a planet without a manager (or none) closes the window at once instead of leaving it stuck.
    /// </summary>
    [Fact]
    public void An_unlock_result_names_the_manager_and_closes_without_one()
    {
        var planet = GameDataManager.PlanetData.Get_Planet(2)!;
        var popup = Show<PlanetUnlockResultPopup>(WindowKind.PopPlanetUnlockResult);
        popup.Set_PlanetInfo(planet);
        screen.Driver.Step();
        string name = GameDataManager.TextData.Get_Text(planet.Manager!.Key_TextName);
        Assert.Equal(name + " can now be hired on the Managers page!", UiDriver.Text(WindowKind.PopPlanetUnlockResult, "Frame/Label_Desc"));
        Assert.True(UiDriver.Find(WindowKind.Interface_Front, "Bar/UIBtn_Manager/Obj_ManagerFlash").SceneObject.ActiveInHierarchy);
        // The face takes its picture's own size.
        var face = popup.Img_Face;
        Assert.NotNull(face.Sprite);
        Assert.Equal(face.Sprite!.NativeSize, ((RectNode)UiDriver.Find(WindowKind.PopPlanetUnlockResult, "Frame/Img_Face")).SizeDelta);

        popup.Set_PlanetInfo(new Data_Planet());
        Assert.False(UiDriver.IsShown(WindowKind.PopPlanetUnlockResult));
        Show<PlanetLevelUpResultPopup>(WindowKind.PopPlanetLvUpResult).Set_PlanetInfo(null);
        Assert.False(UiDriver.IsShown(WindowKind.PopPlanetLvUpResult));
    }

    /// <summary>
    /// Guards the drawing order: a result or question filled by its caller shows where it stands among the pages of
    /// its layer; only the navigator's show brings a page in front.
    /// </summary>
    [Theory]
    [InlineData(WindowKind.PopGiftResult, WindowKind.PopSkillLevelMax)]
    [InlineData(WindowKind.PopPlanetUnlockResult, WindowKind.PopSkillLevelMax)]
    [InlineData(WindowKind.PopCloudSave_Reg, WindowKind.PopMessage)]
    public void A_window_filled_by_its_caller_keeps_its_place_among_its_layer_s_pages(WindowKind kind, WindowKind other)
    {
        var page = MenuNavigator.Get(kind)!;
        MenuNavigator.Preload(other);
        page.SetSibling(false);
        int place = page.GetSiblingIndex();
        switch (page)
        {
            case CrystalNebula.Popups.Goods.GoodsResultPopup goods:
                goods.Set_CostView(E_CostType.Cube, "5", 0);
                goods.Set_CostView(E_CostType.Gas, "7", 0);
                break;
            case PlanetUnlockResultPopup unlock:
                unlock.SetActive(true);
                unlock.Set_PlanetInfo(GameDataManager.PlanetData.Get_Planet(2));
                break;
            case CloudSaveRegisterPopup question:
                question.Set_PopOpen(MainScreenTexts.CloudRegister, null);
                break;
        }
        screen.Driver.Step();
        Assert.True(UiDriver.IsShown(kind));
        Assert.Equal(place, page.GetSiblingIndex());
        Assert.NotEqual(page.Node.Parent!.ChildCount - 1, place);
    }

    /// <summary>Guards the cloud save question: each button runs the action of the last opening, then closes; no action only closes.</summary>
    [Theory]
    [InlineData("Btn_OK", "ok2")]
    [InlineData("Btn_Cancel", "cancel2")]
    public void The_cloud_save_question_runs_the_last_opening_s_action_then_closes(string button, string expected)
    {
        var popup = MenuNavigator.Get<CloudSaveRegisterPopup>(WindowKind.PopCloudSave_Reg)!;
        string ran = "";
        bool shownDuring = false;
        popup.Set_PopOpen(MainScreenTexts.CloudRegister, () => ran += "ok1", () => ran += "cancel1");
        popup.Set_PopOpen(MainScreenTexts.CloudRegister, () =>
        {
            ran += "ok2";
            shownDuring = UiDriver.IsShown(WindowKind.PopCloudSave_Reg);
        }, () => ran += "cancel2");
        screen.Driver.Step(UiDriver.SettleFrames);
        Assert.Equal("Register this device's save data in the cloud?", UiDriver.Text(WindowKind.PopCloudSave_Reg, "Frame/Body/Labe_Desc"));
        screen.Driver.Click(WindowKind.PopCloudSave_Reg, "Frame/Buttons/" + button);
        Assert.Equal(expected, ran);
        Assert.Equal(button == "Btn_OK", shownDuring);
        Assert.False(UiDriver.IsShown(WindowKind.PopCloudSave_Reg));

        popup.Set_PopOpen(0, null);
        screen.Driver.Step(UiDriver.SettleFrames);
        Assert.Equal("", UiDriver.Text(WindowKind.PopCloudSave_Reg, "Frame/Body/Labe_Desc"));
        screen.Driver.Click(WindowKind.PopCloudSave_Reg, "Frame/Buttons/Btn_Cancel");
        Assert.False(UiDriver.IsShown(WindowKind.PopCloudSave_Reg));
    }

    /// <summary>The menu bar's window buttons and the big window each opens.</summary>
    public static TheoryData<string, WindowKind> BigWindows => new()
    {
        { "UIBtn_Manager", WindowKind.PopManager },
        { "UIBtn_Planet", WindowKind.PopPlanetInfo },
        { "UIBtn_Store", WindowKind.PopStore },
        { "UIBtn_Skill", WindowKind.PopSkillMenu },
        { "UIBtn_Option", WindowKind.PopOption },
    };

    /// <summary>
    /// Guards the big windows against the menu bar that stays over them: opened from the bar, each one's title and
    /// close mark lie clear of the goods strip and its frame ends above the bar, and the close mark takes a tap.
    /// </summary>
    [Theory]
    [MemberData(nameof(BigWindows))]
    public void A_big_window_opened_from_the_bar_shows_its_title_and_close_mark_clear_of_the_bar(string button, WindowKind window)
    {
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/" + button);
        screen.Play(0.5f);
        Assert.True(UiDriver.IsShown(window));
        var goods = Bounds(WindowKind.Interface_Front, "Goods");
        var bar = Bounds(WindowKind.Interface_Front, "Bar");
        foreach (var part in new[] { "Frame/Title", "Frame/Btn_Close" })
            Assert.False(Overlap(Bounds(window, part), goods), part + " lies under the goods strip");
        Assert.False(Overlap(Bounds(window, "Frame"), bar), "the frame runs under the menu bar");
        screen.Driver.Click(window, "Frame/Btn_Close");
        screen.Play(0.5f);
        Assert.False(UiDriver.IsShown(window));
    }

    private static bool Overlap(CrystalNebula.Engine.Rendering.Rect a, CrystalNebula.Engine.Rendering.Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// A big window closed by its own close mark takes the backdrop, the close overlay and the bar's highlight with it:
    /// the main screen is back, and the same bar button opens the window again instead of only closing.
    /// </summary>
    [Theory]
    [MemberData(nameof(BigWindows))]
    public void A_big_window_closed_by_its_close_mark_leaves_the_main_screen_as_it_was(string button, WindowKind window)
    {
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/" + button);
        screen.Play(0.5f);
        screen.Driver.Click(window, "Frame/Btn_Close");
        screen.Play(0.5f);
        Assert.False(UiDriver.IsShown(window));
        Assert.False(UiDriver.IsShown(WindowKind.BG01));
        Assert.False(UiDriver.IsShown(WindowKind.PopClose));
        Assert.Equal(WindowKind.None, screen.Bar.OpenedWindow);
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/" + button);
        screen.Play(0.5f);
        Assert.True(UiDriver.IsShown(window));
    }

    /// <summary>
    /// The lobby character stands on the main screen, under the big windows: once a window opens over it, its small
    /// figure no longer takes taps meant for the window.
    /// </summary>
    [Fact]
    public void The_lobby_character_stays_under_a_big_window()
    {
        bool? shown = null;
        var manager = GameDataManager.ManagerData.Get_Manager(1)!;
        screen.Main.Presenter!.SelectManager_Async(manager, false, false, ok => shown = ok);
        for (int i = 0; i < 20 && shown is null; i++) screen.Driver.Step();
        Assert.True(shown);
        var small = MenuNavigator.Get(WindowKind.Characters)!.Node.Find("SD/IMG_SDManager")!;
        Assert.True(screen.Driver.Reaches(small));
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Planet");
        screen.Play(0.5f);
        Assert.True(UiDriver.IsShown(WindowKind.PopPlanetInfo));
        Assert.False(screen.Driver.Reaches(small));
    }

    /// <summary>The character window's detail, in the height the bar leaves it: the costume row ends above the eye, note and hire buttons.</summary>
    [Fact]
    public void The_character_details_costume_row_stays_clear_of_its_buttons()
    {
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Manager");
        screen.Play(0.5f);
        const string Form = "Frame/Body/SubManagerList/ManagerForm/";
        Assert.True(UiDriver.Find(WindowKind.PopManager, Form + "Costumes").SceneObject.ActiveInHierarchy);
        var form = Bounds(WindowKind.PopManager, Form.TrimEnd('/'));
        var costumes = Bounds(WindowKind.PopManager, Form + "Costumes");
        Assert.False(Overlap(costumes, Bounds(WindowKind.PopManager, Form + "Buttons")));
        Assert.True(Overlap(costumes, form) && costumes.Y >= form.Y && costumes.Y + costumes.Height <= form.Y + form.Height);
    }

    /// <summary>
    /// The gift window's story, on a player who has not seen it: it opens over the window the gift button brought
    /// up, so its taps reach it, and once told the window is there to watch the advert.
    /// </summary>
    [Fact]
    public void The_gift_windows_story_opens_over_the_window_not_under_it()
    {
        var manager = screen.World.Manager;
        manager.Set_UserCampaign_DataClear();
        CrystalNebula.Battle.Campaign.CampaignProgressManager.Set_Refresh();
        screen.Driver.Click(WindowKind.Interface_Back, "Btn_GiftBox");
        screen.Play(0.5f);
        Assert.True(UiDriver.IsShown(WindowKind.PopGift));
        Assert.True(UiDriver.IsShown(WindowKind.PopCampaign));
        Assert.Equal(AdGiftPopup.CampaignChain, MenuNavigator.Get<CampaignTalkPopup>(WindowKind.PopCampaign)!.CampaignIdx);
        for (int i = 0; i < 10 && UiDriver.IsShown(WindowKind.PopCampaign); i++)
        {
            screen.Driver.Click(WindowKind.PopCampaign, "Btn_Page");
            screen.Play(1f);
        }
        Assert.False(UiDriver.IsShown(WindowKind.PopCampaign));
        Assert.True(UiDriver.IsShown(WindowKind.PopGift));
    }

    private static CrystalNebula.Engine.Rendering.Rect Bounds(WindowKind kind, string path) =>
        ((CrystalNebula.Engine.UI.RectNode)UiDriver.Find(kind, path)).ScreenBounds;
}

/// <summary>The close overlay made before any menu bar: its button only hides the overlay.</summary>
[Collection(UiCollection.Name)]
public sealed class FrontCloseOverlayAloneTests
{
    [Fact]
    public void Without_a_menu_bar_the_close_overlay_only_hides_itself()
    {
        using var world = new ScreenWorld(builders: [new FrontCloseOverlayBuilder(), new WindowBackdropPageBuilder()], language: "en");
        world.Driver.Open(WindowKind.BG01);
        world.Driver.Open(WindowKind.PopClose);
        world.Driver.Click(WindowKind.PopClose, "Btn_Close");
        Assert.False(UiDriver.IsShown(WindowKind.PopClose));
        Assert.True(UiDriver.IsShown(WindowKind.BG01));
    }
}

/// <summary>Every table text the main screen's pages name exists in both languages.</summary>
[Collection(UiCollection.Name)]
public sealed class MainScreenTextTests
{
    [Fact]
    public void Every_main_screen_text_exists_in_english_and_korean()
    {
        using var world = new ScreenWorld(demo: false, builders: [], language: "en");
        var missing = new List<string>();
        foreach (var country in new[] { CountryCode.International, CountryCode.KOR })
        foreach (int number in MainScreenTexts.All)
            if (string.IsNullOrWhiteSpace(world.Manager.Get_Text(number, country))) missing.Add(country + " " + number);
        Assert.Empty(missing);
    }
}
