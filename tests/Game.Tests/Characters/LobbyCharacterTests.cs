using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Art;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Screens.Talk;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Screens.Characters;
using CrystalNebula.Screens.Touch;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Characters;

/// <summary>The lobby character's touch popup: touch areas and their counts, the talk in the speech box, faces and blinks, the small figure.</summary>
[Collection(UiCollection.Name)]
public sealed class LobbyCharacterTests : IDisposable
{
    private readonly ScreenWorld world = new(language: "en");
    private readonly LobbyCharacterPresenter presenter;

    public LobbyCharacterTests() => presenter = LobbyCharacterViews.Install(world.Root);

    public void Dispose() => world.Dispose();

    private void Seconds(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) world.Step();
    }

    /// <summary>The demo's lobby manager (Aria in her gala outfit), shown by the presenter.</summary>
    private ShipGirlTouchPopup ShowAria()
    {
        bool? shown = null;
        presenter.SelectManager_Async(world.Manager.Get_Manager(1), true, false, ok => shown = ok);
        for (int i = 0; i < 10 && shown is null; i++) world.Step();
        Assert.True(shown);
        world.Driver.Step(UiDriver.SettleFrames);
        return Assert.IsType<ShipGirlTouchPopup>(presenter.CharacterView);
    }

    /// <summary>A view of the portrait of its own, not driven by the presenter, shown with a character.</summary>
    private ShipGirlTouchPopup LooseView(string key = "Lobby_Mgr_002_C01")
    {
        var view = Assert.IsType<ShipGirlTouchPopup>(presenter.CharacterPackage!.Instantiate(key, null));
        MenuNavigator.Register(view);
        view.SetManager(world.Manager.Get_Manager(2));
        return view;
    }

    private static Engine.UI.Sprite? Face(string portrait, PortraitExpression expression) =>
        CharacterArt.Sprite(GameSprites.Figure, GameSprites.FaceName(portrait, expression));

    /// <summary>Each area counts towards its own touch total (the lower body counts as the chest); only the chest plays the reaction.</summary>
    [Theory]
    [InlineData("Btn_TouchHead", 1, 0, 0, 0, false)]
    [InlineData("Btn_TouchFace", 0, 1, 0, 0, false)]
    [InlineData("Btn_TouchBreast", 0, 0, 1, 0, true)]
    [InlineData("Btn_TouchLowerBody", 0, 0, 1, 0, false)]
    [InlineData("Btn_TouchBody", 0, 0, 0, 1, false)]
    public void A_touch_counts_for_its_area(string area, int head, int face, int breast, int body, bool reaction)
    {
        var view = ShowAria();
        var counts = world.Manager.UserInfo.User_Character!;
        var before = ((int)counts.Touch_Head, (int)counts.Touch_Face, (int)counts.Touch_Breast, (int)counts.Touch_Body);
        var faceBefore = view.FaceSprite;

        world.Driver.Click(WindowKind.Characters, "Figure/Areas/" + area);

        Assert.Equal((before.Item1 + head, before.Item2 + face, before.Item3 + breast, before.Item4 + body),
            ((int)counts.Touch_Head, (int)counts.Touch_Face, (int)counts.Touch_Breast, (int)counts.Touch_Body));
        Assert.Equal(reaction, UiDriver.Find(WindowKind.Characters, "Figure/Reaction/Heart").SceneObject.ActiveSelf);
        Assert.Equal(faceBefore, view.FaceSprite);
        // Without the debug display the areas are there but not seen.
        Assert.Equal(0, UiDriver.Find(WindowKind.Characters, "Figure/Areas/" + area).SceneObject.GetPart<Engine.UI.Image>()!.Color.A);
    }

    [Fact]
    public void The_two_hundredth_touch_of_an_area_reports_its_achievement()
    {
        ShowAria();
        var counts = world.Manager.UserInfo.User_Character!;
        counts.Touch_Head = 198;
        world.Driver.Click(WindowKind.Characters, "Figure/Areas/Btn_TouchHead");
        Assert.False(world.Manager.Achievements.DicUserAchieve.ContainsKey(88));

        world.Driver.Click(WindowKind.Characters, "Figure/Areas/Btn_TouchHead");

        Assert.Equal(200, (int)counts.Touch_Head);
        Assert.True(world.Manager.Achievements.DicUserAchieve.ContainsKey(88));
    }

    /// <summary>The login line types into the speech box of the full figure, holds, and closes; the face comes back to the basic one.</summary>
    [Fact]
    public void The_talk_types_into_the_speech_box_and_closes_with_the_basic_face()
    {
        var view = ShowAria();
        Seconds(0.2f);
        Assert.True(view.IsSpeechShown);
        Assert.False(view.IsSpeechShownSD);
        Seconds(3f);
        string line = view.SpeechText;
        Assert.False(string.IsNullOrEmpty(line));
        Assert.Contains(line, Enumerable.Range(3800101, 20).Select(n => world.Manager.Get_Text(n)));

        Seconds(6f);

        Assert.False(view.IsSpeechShown);
        Assert.Equal(E_TalkCondition.Basic, view.CurrentCondition);
        Assert.Equal(Face("Mgr_001_C02", PortraitExpression.Natural), view.FaceSprite);
    }

    /// <summary>A new condition closes the eyes for its time, then shows its face; a newer one before that replaces it; closed eyes show at once.</summary>
    [Fact]
    public void A_face_change_closes_the_eyes_first()
    {
        var view = LooseView();
        view.Set_Talk(E_TalkCondition.Shy);
        Assert.Equal(Face("Mgr_002", PortraitExpression.Closed), view.FaceSprite);
        world.Step();
        view.Set_Talk(E_TalkCondition.Angry);
        Seconds(0.05f);
        Assert.Equal(Face("Mgr_002", PortraitExpression.Closed), view.FaceSprite);
        Seconds(0.1f);
        Assert.Equal(Face("Mgr_002", PortraitExpression.Angry), view.FaceSprite);

        view.Set_Talk(E_TalkCondition.Angry);
        Seconds(0.2f);
        Assert.Equal(Face("Mgr_002", PortraitExpression.Angry), view.FaceSprite);

        view.Set_Talk(E_TalkCondition.CloseEyes);
        Assert.Equal(Face("Mgr_002", PortraitExpression.Closed), view.FaceSprite);
        view.Set_Talk(E_TalkCondition.Face999);
        Seconds(0.2f);
        Assert.Equal(Face("Mgr_002", PortraitExpression.Surprised), view.FaceSprite);
    }

    /// <summary>The basic face blinks once in every 40 to 60 seconds; another face never blinks.</summary>
    [Fact]
    public void The_basic_face_blinks_every_forty_to_sixty_seconds()
    {
        var view = LooseView();
        view.Set_Talk(E_TalkCondition.Basic);
        var closed = Face("Mgr_002", PortraitExpression.Closed);
        var blinks = new List<float>();
        bool wasClosed = false;
        for (int i = 0; i < 125 * 60; i++)
        {
            world.Step();
            bool isClosed = view.FaceSprite == closed;
            if (isClosed && !wasClosed && i > 60) blinks.Add(i / 60f);
            wasClosed = isClosed;
        }
        Assert.InRange(blinks.Count, 2, 3);
        Assert.InRange(blinks[0], 40f, 60.2f);
        Assert.InRange(blinks[1] - blinks[0], 39.9f, 60.2f);

        view.Set_Talk(E_TalkCondition.Happy);
        int closedFrames = 0;
        for (int i = 0; i < 65 * 60; i++)
        {
            world.Step();
            if (i > 30 && view.FaceSprite == closed) closedFrames++;
        }
        Assert.Equal(0, closedFrames);
    }

    /// <summary>The small figure switches between the full figure and itself, kept in the local options; the touch areas go with the full figure.</summary>
    [Fact]
    public void The_small_figure_switches_the_full_figure_off_and_on()
    {
        var view = ShowAria();
        var options = world.Manager.UserInfo.LocalOptions!;

        world.Driver.Click(WindowKind.Characters, "SD/IMG_SDManager");

        Assert.False(view.IsFullBody);
        Assert.True(options.IsManagerSD);
        Assert.False(UiDriver.Find(WindowKind.Characters, "Figure/Areas/Btn_TouchHead").SceneObject.ActiveSelf);
        Assert.False(view.IsSpeechShown || view.IsSpeechShownSD);

        world.Driver.Click(WindowKind.Characters, "SD/IMG_SDManager");

        Assert.True(view.IsFullBody);
        Assert.False(options.IsManagerSD);
        Assert.True(UiDriver.Find(WindowKind.Characters, "Figure/Areas/Btn_TouchHead").SceneObject.ActiveSelf);
    }

    /// <summary>A speech box takes the text's width up to the screen's limit (360 less its margins) and grows to the wrapped height.</summary>
    [Fact]
    public void A_speech_box_fits_its_text_within_the_width_limit()
    {
        var view = LooseView();
        var box = (Engine.UI.RectNode)UiDriver.Find(WindowKind.Characters, "TalkBox/Panel_TalkBox");
        view.Set_Speech("Hi.", false);
        var small = box.Size;
        view.Set_Speech(string.Join(" ", Enumerable.Repeat("A long line about crystals", 6)), false);
        var large = box.Size;

        Assert.True(small.X < 200f && small.Y < 100f, "small " + small);
        Assert.Equal(360f, large.X, 1);
        Assert.True(large.Y > small.Y * 2f, "large " + large);
    }
}
