using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Platform;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Option;

// The window's controls: the two dials, the mutes, the toggles and the buttons that lead elsewhere.
public sealed partial class OptionPopup
{
    /// <summary>The application's frame rate while the screen saver option is on, and while it is off.</summary>
    public const int ScreenSaverFrameRate = 40, NormalFrameRate = 60;

    private bool dialMoved;

    private void BindControls()
    {
        Btn_Close.AddClickEvent(_ => OnClose());
        BindDial(Btn_BGM, music: true);
        BindDial(Btn_SE, music: false);
        Btn_BGM_Mute.AddClickEvent(_ => OnMusicMute());
        Btn_SE_Mute.AddClickEvent(_ => OnEffectsMute());
        Btn_Review.AddClickEvent(_ => OpenLink(OptionTexts.ReviewAddress));
        Btn_Twitter.AddClickEvent(_ => OpenLink(OptionTexts.TwitterAddress));
        Btn_Facebook.AddClickEvent(_ => OpenLink(OptionTexts.FacebookAddress));
        Btn_Cafe.AddClickEvent(_ => OpenLink(OptionTexts.CafeAddress));
        Btn_Leaderboard.AddClickEvent(_ => OpenBoard(leaderboard: true));
        Btn_Achievement.AddClickEvent(_ => OpenBoard(leaderboard: false));
        Btn_Coupon?.AddClickEvent(_ => Open(WindowKind.PopCoupon));
        Btn_ScreenSaver.AddClickEvent(_ => OnScreenSaver());
        Btn_Vibrate.AddClickEvent(_ => OnVibrate());
        Btn_Info.AddClickEvent(_ => Open(WindowKind.PopHelp));
        Btn_Language.AddClickEvent(_ => Open(WindowKind.PopLanguage));
        Btn_Scenario.AddClickEvent(_ => OnScenario());
    }

    /// <summary>
    /// A tap sets the volume where it lands and counts as a change to save. A drag follows the pointer; it counts as
    /// a change when it ends, so a volume set by dragging alone is saved too.
    /// </summary>
    private void BindDial(UIEventTriggerHelper dial, bool music)
    {
        dial.AddClickEvent(data =>
        {
            if (ApplyDial(data, music)) IsOptionChanged = true;
        });
        dial.AddDragEvent(data => dialMoved = ApplyDial(data, music), data => dialMoved |= ApplyDial(data, music), data =>
        {
            if (ApplyDial(data, music) || dialMoved) IsOptionChanged = true;
            dialMoved = false;
        });
    }

    /// <summary>
    /// The dial's angle from straight down through left, up and right (0 to 360) at the pointer; up to 347 degrees
    /// it sets the volume (angle / 347), the mixer level and the dial's fill (angle / 360). False when it changed nothing.
    /// </summary>
    private bool ApplyDial(PointerEventData data, bool music)
    {
        var dial = music ? Btn_BGM : Btn_SE;
        if (dial.UITransform is not { } rect || GameDataManager.Instance is not { } manager) return false;
        var bounds = rect.ScreenBounds;
        var offset = data.Position - new Vector2(bounds.X + bounds.Width * 0.5f, bounds.Y + bounds.Height * 0.5f);
        // Straight on the centre the pointer gives no direction.
        if (offset.LengthSquared() < 0.25f) return false;
        float angle = DialAngle(new Vector2(offset.X, -offset.Y));
        if (angle > MaxDialAngle) return false;
        float volume = angle / MaxDialAngle;
        if (music) manager.Volume_BGM = volume;
        else manager.Volume_SE = volume;
        if (SoundManager.IsCreated)
            SoundManager.SetMixerParameter(MixerParameter.Volume, music ? SoundNames.ChannelBGM : SoundNames.ChannelSE, volume);
        (music ? Img_BGM_Guage : Img_SE_Guage).FillAmount = angle / 360f;
        return true;
    }

    /// <summary>The unsigned angle from <see cref="DialBaseDirection"/> to <paramref name="direction"/> (y up), taken the other way round on the right.</summary>
    private static float DialAngle(Vector2 direction)
    {
        var unit = Vector2.Normalize(direction);
        float angle = MathF.Acos(Math.Clamp(Vector2.Dot(DialBaseDirection, unit), -1f, 1f)) * (180f / MathF.PI);
        return unit.X > 0f ? 360f - angle : angle;
    }

    /// <summary>The music mute: the channel, the music restarted (silent while muted), the mark; no click sound.</summary>
    private void OnMusicMute()
    {
        var data = GameDataManager.UserData;
        bool muted = !data.Mute_BGM;
        data.Mute_BGM = muted;
        if (SoundManager.IsCreated) SoundManager.SetChannelMute(SoundNames.ChannelBGM, muted);
        GameDriver.Instance?.PlayMainBGM();
        Img_BGM_Mute.SetActive(muted);
        IsOptionChanged = true;
    }

    /// <summary>The effects mute; its click sound comes after, so it is heard only when the effects come back on.</summary>
    private void OnEffectsMute()
    {
        var data = GameDataManager.UserData;
        bool muted = !data.Mute_SE;
        data.Mute_SE = muted;
        if (SoundManager.IsCreated) SoundManager.SetChannelMute(SoundNames.ChannelSE, muted);
        EffectSound.Play(SoundNames.ButtonBasic);
        Img_SE_Mute.SetActive(muted);
        IsOptionChanged = true;
    }

    private void OnScreenSaver()
    {
        EffectSound.Play(SoundNames.ButtonBasic);
        bool on = GameDataManager.UserData.ScreenSaving();
        IMG_UnActiveScreenSaver.SetActive(!on);
        World.App.TargetFrameRate = on ? ScreenSaverFrameRate : NormalFrameRate;
        IsOptionChanged = true;
    }

    private void OnVibrate()
    {
        EffectSound.Play(SoundNames.ButtonBasic);
        bool on = GameDataManager.UserData.Vibrate();
        if (on) GameDriver.Instance?.Vibrate();
        IMG_UnActiveVibrate.SetActive(!on);
        IsOptionChanged = true;
    }

    /// <summary>Closes this window and the others the menu bar opened, as the bar's own button does; nothing more without a menu bar.</summary>
    private void OnClose()
    {
        EffectSound.Play(SoundNames.ButtonBasic);
        if (!MenuNavigator.IsLoaded(WindowKind.Interface_Front)) return;
        MenuBarCache ??= MenuNavigator.Get<IMainMenuBar>(WindowKind.Interface_Front);
        if (MenuBarCache is null) return;
        MenuBarCache.ButtonClean();
        GameDriver.Instance?.PageClean();
    }

    /// <summary>One of the game's own addresses, through the link opener, which opens only addresses on its allow list.</summary>
    private void OpenLink(string address)
    {
        EffectSound.Play(SoundNames.ButtonBasic);
        if (!World.App.Links.Open(address)) World.Log.Info("the link was not opened: " + address);
    }

    /// <summary>After the sign-in, the platform's leaderboards or its achievements; a failed sign-in opens nothing.</summary>
    private void OpenBoard(bool leaderboard)
    {
        EffectSound.Play(SoundNames.ButtonBasic);
        Session.PlatformLogin(ok =>
        {
            if (!ok || PlatformServices.Platform is not { } platform) return;
            if (leaderboard) platform.ShowLeaderboard();
            else platform.ShowAchievement();
        });
    }

    private static void Open(WindowKind kind)
    {
        EffectSound.Play(SoundNames.ButtonBasic);
        MenuNavigator.Show(true, kind);
    }

    /// <summary>The story list on its main list, with no event filter; no sound of its own (the list plays its own).</summary>
    private void OnScenario()
    {
        Obj_ScenarioEffect.SetActive(false);
        MenuNavigator.Get<ICampaignListPopup>(WindowKind.PopCampaignList)?.Open_MainList();
    }
}
