using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.Screens;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Platform;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Popups.Option;
using CrystalNebula.UI.Driver;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.Popups.Options;

/// <summary>The options window as the menu bar opens it over the demo player, driven by taps and drags.</summary>
[Collection(UiCollection.Name)]
public sealed class OptionWindowTests : IDisposable
{
    private const string MusicDial = "Frame/Body/Sound/Dial_BGM/Btn_BGM";
    private const string EffectsDial = "Frame/Body/Sound/Dial_SE/Btn_SE";

    private readonly MainScreen screen = new();
    private readonly SoundMark sounds = new();

    public OptionWindowTests()
    {
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Option");
        screen.Driver.Step(UiDriver.SettleFrames);
        Page.Session = screen.Session;
    }

    public void Dispose() => screen.Dispose();

    private OptionPopup Page => MenuNavigator.Get<OptionPopup>(WindowKind.PopOption)!;

    private GameDataManager Manager => screen.World.Manager;

    private User_Options Options => Manager.UserInfo.LocalOptions!;

    private Image Gauge(string dial) => UiDriver.Find(WindowKind.PopOption, dial + "/Img_" + (dial == MusicDial ? "BGM" : "SE") + "_Guage")
        .SceneObject.GetPart<Image>()!;

    /// <summary>A tap at <paramref name="offset"/> (screen pixels, y down) from the dial's centre.</summary>
    private void TapDial(string dial, Vector2 offset)
    {
        screen.TapAt(UiDriver.Center(UiDriver.Find(WindowKind.PopOption, dial)) + offset);
    }

    /// <summary>
    /// Guards the dragged volume: a drag sets the level and the mixer at once and fills the dial, and it counts as a
    /// change, so closing the window writes it to the options file (the next start reads it back).
    /// </summary>
    [Fact]
    public void A_dragged_volume_is_applied_at_once_and_saved_when_the_window_closes()
    {
        Options.BGM_Volume = 1f;
        screen.Driver.Drag(UiDriver.Find(WindowKind.PopOption, MusicDial), new Vector2(-60f, 0f));

        float left = 90f / OptionPopup.MaxDialAngle;
        Assert.Equal(left, Manager.Volume_BGM, 3);
        Assert.Equal(SoundManager.LinearToDecibel(left), SoundManager.GetMixerParameter(MixerParameter.Volume, SoundNames.ChannelBGM), 2);
        Assert.Equal(0.25f, Gauge(MusicDial).FillAmount, 3);
        Assert.True(Page.IsOptionChanged);

        screen.Driver.Click(WindowKind.PopOption, "Frame/Btn_Close");
        Assert.False(UiDriver.IsShown(WindowKind.PopOption));
        Assert.False(Page.IsOptionChanged);
        Options.BGM_Volume = 1f;
        Assert.True(Manager.Load_LocalOptions());
        Assert.Equal(left, Manager.UserInfo.LocalOptions!.BGM_Volume, 3);
    }

    /// <summary>The dial's angles: below the centre 0, left 90, above 180, right 270 degrees (volume angle / 347); in the last 13 degrees a tap changes nothing.</summary>
    [Theory]
    [InlineData(0f, 40f, 0f)]
    [InlineData(-40f, 0f, 90f)]
    [InlineData(0f, -40f, 180f)]
    [InlineData(40f, 0f, 270f)]
    [InlineData(7f, 40f, -1f)]
    public void A_tap_on_a_dial_sets_the_volume_of_its_angle(float x, float y, float angle)
    {
        Options.SE_Volume = 0.5f;
        TapDial(EffectsDial, new Vector2(x, y));
        if (angle < 0f)
        {
            Assert.Equal(0.5f, Manager.Volume_SE);
            Assert.False(Page.IsOptionChanged);
            return;
        }
        Assert.Equal(angle / OptionPopup.MaxDialAngle, Manager.Volume_SE, 3);
        Assert.Equal(angle / 360f, Gauge(EffectsDial).FillAmount, 3);
        Assert.True(Page.IsOptionChanged);
    }

    /// <summary>The mutes switch their channel and mark and count as changes; the effects' click is heard only once they are back on.</summary>
    [Fact]
    public void The_mutes_switch_their_channel_and_mark()
    {
        screen.Driver.Click(WindowKind.PopOption, "Frame/Body/Sound/Dial_BGM/Btn_BGM_Mute");
        Assert.True(Options.IsBGM_Mute);
        Assert.True(SoundManager.GetChannel(SoundNames.ChannelBGM)!.IsMuted);
        Assert.True(UiDriver.Find(WindowKind.PopOption, "Frame/Body/Sound/Dial_BGM/Btn_BGM_Mute/Img_BGM_Mute").SceneObject.ActiveInHierarchy);
        Assert.True(Page.IsOptionChanged);

        sounds.Set();
        screen.Driver.Click(WindowKind.PopOption, "Frame/Body/Sound/Dial_SE/Btn_SE_Mute");
        Assert.True(Options.IsSE_Mute);
        Assert.True(SoundManager.GetChannel(SoundNames.ChannelSE)!.IsMuted);
        Assert.Empty(sounds.Since());
        screen.Driver.Click(WindowKind.PopOption, "Frame/Body/Sound/Dial_SE/Btn_SE_Mute");
        Assert.False(Options.IsSE_Mute);
        Assert.Contains(SoundNames.ButtonBasic, sounds.Since());
        Assert.False(UiDriver.Find(WindowKind.PopOption, "Frame/Body/Sound/Dial_SE/Btn_SE_Mute/Img_SE_Mute").SceneObject.ActiveInHierarchy);
    }

    /// <summary>The screen saver switches the frame rate between 40 and 60 with its off mark; vibration flips with its own.</summary>
    [Fact]
    public void The_toggles_flip_their_option_and_mark_and_the_screen_saver_sets_the_frame_rate()
    {
        const string Saver = "Frame/Body/Toggles/Btn_ScreenSaver";
        const string Vibrate = "Frame/Body/Toggles/Btn_Vibrate";
        var app = screen.World.Engine.World.App;
        Assert.True(UiDriver.Find(WindowKind.PopOption, Saver + "/IMG_UnActiveScreenSaver").SceneObject.ActiveInHierarchy);
        screen.Driver.Click(WindowKind.PopOption, Saver);
        Assert.True(Options.IsScreenSaving);
        Assert.Equal(OptionPopup.ScreenSaverFrameRate, app.TargetFrameRate);
        Assert.False(UiDriver.Find(WindowKind.PopOption, Saver + "/IMG_UnActiveScreenSaver").SceneObject.ActiveInHierarchy);
        screen.Driver.Click(WindowKind.PopOption, Saver);
        Assert.Equal(OptionPopup.NormalFrameRate, app.TargetFrameRate);

        screen.Driver.Click(WindowKind.PopOption, Vibrate);
        Assert.True(Options.IsVibrate);
        Assert.False(UiDriver.Find(WindowKind.PopOption, Vibrate + "/IMG_UnActiveVibrate").SceneObject.ActiveInHierarchy);
        Assert.True(Page.IsOptionChanged);
    }

    /// <summary>
    /// Guards the outside links: each button hands the game's own address to the link opener, which refuses any
    /// host off its allow list (here all of them); an address in the downloaded tables is never used.
    /// </summary>
    [Theory]
    [InlineData("Btn_Review", OptionTexts.ReviewAddress)]
    [InlineData("Btn_Twitter", OptionTexts.TwitterAddress)]
    [InlineData("Btn_Facebook", OptionTexts.FacebookAddress)]
    [InlineData("Btn_Cafe", OptionTexts.CafeAddress)]
    public void A_link_button_opens_only_its_built_in_address_through_the_link_opener(string button, string address)
    {
        foreach (E_UrlType type in new[] { E_UrlType.Twitter, E_UrlType.Facebook, E_UrlType.GooglePlay, E_UrlType.Cafe })
            if (Manager.Get_Url(type) is { } row) row.Url = "javascript:alert(1)";
        screen.Driver.Click(WindowKind.PopOption, "Frame/Body/Links/" + button);
        var links = screen.World.Engine.Links;
        Assert.Equal([address], links.Refused);
        Assert.Empty(links.Opened);
        Assert.True(UiDriver.IsShown(WindowKind.PopOption));
    }

    /// <summary>The boards open after the sign-in, each its own screen; a failed sign-in opens nothing.</summary>
    [Fact]
    public void The_boards_open_their_own_screens_after_the_sign_in()
    {
        var social = (LocalSocialPlatform)PlatformServices.Instance!.Social;
        screen.Session.SignIn = false;
        screen.Driver.Click(WindowKind.PopOption, "Frame/Body/Menu/Btn_Leaderboard");
        Assert.Equal(PlatformScreen.None, social.LastScreen);

        screen.Session.SignIn = true;
        screen.Driver.Click(WindowKind.PopOption, "Frame/Body/Menu/Btn_Achievement");
        Assert.Equal(PlatformScreen.Achievements, social.LastScreen);
        screen.Driver.Click(WindowKind.PopOption, "Frame/Body/Menu/Btn_Leaderboard");
        Assert.Equal(PlatformScreen.Leaderboards, social.LastScreen);
        Assert.Equal(3, screen.Session.SignIns);
    }

    /// <summary>The buttons that lead elsewhere open their windows over the options; the story button also puts out its effect.</summary>
    [Theory]
    [InlineData("Btn_Info", WindowKind.PopHelp)]
    [InlineData("Btn_Coupon", WindowKind.PopCoupon)]
    [InlineData("Btn_Scenario", WindowKind.PopCampaignList)]
    public void A_menu_button_opens_its_window(string button, WindowKind kind)
    {
        Page.Set_OnScenarioBtnEffect();
        screen.Driver.Click(WindowKind.PopOption, "Frame/Body/Menu/" + button);
        Assert.True(UiDriver.IsShown(kind));
        Assert.Equal(button != "Btn_Scenario", UiDriver.Find(WindowKind.PopOption, "Frame/Body/Menu/Btn_Scenario/Obj_ScenarioEffect").SceneObject.ActiveSelf);
    }

    /// <summary>The close mark hides this window and the backdrop with it and lets go of the menu bar's button; nothing was changed, so nothing is written.</summary>
    [Fact]
    public void Closing_hides_the_big_windows_and_saves_nothing_unchanged()
    {
        string file = Path.Combine(screen.World.Folder, StateTexts.OptionsFile);
        if (File.Exists(file)) File.Delete(file);
        Assert.True(UiDriver.IsShown(WindowKind.BG01));
        Assert.Equal("English", UiDriver.Text(WindowKind.PopOption, "Frame/Body/Btn_Language/Label_Language"));
        screen.Driver.Click(WindowKind.PopOption, "Frame/Btn_Close");
        Assert.False(UiDriver.IsShown(WindowKind.PopOption));
        Assert.False(UiDriver.IsShown(WindowKind.BG01));
        Assert.False(UiDriver.Find(WindowKind.Interface_Front, "Bar/UIBtn_Option/IMG_Option").SceneObject.ActiveSelf);
        Assert.False(File.Exists(file));
    }
}
