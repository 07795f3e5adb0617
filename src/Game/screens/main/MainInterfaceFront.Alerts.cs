using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Main;

// The alert banner for arriving ships and space objects, kept back while the game camera is off, and the
// pop-message panel sized to its text.
public sealed partial class MainInterfaceFront
{
    public const int AlertMeteor = 1;
    public const int AlertBattleShip = 20;
    public const int AlertMotherShip = 40;

    public required SceneObject Obj_Alert { get; init; }
    public required AnimationEventRelay Ani_Alert { get; init; }
    public required SceneObject Img_Alert_BattleShip { get; init; }
    public required SceneObject Img_Alert_MotherShip { get; init; }
    public required SceneObject Img_Alert_Meteor { get; init; }
    public required UILabelText Label_Alert_BattleShip { get; init; }
    public required UILabelText Label_Alert_MotherShip { get; init; }
    public required UILabelText Label_Alert_Meteor { get; init; }

    private List<PendingAlert> PendingAlerts = [];

    /// <summary>Alerts that arrived while the camera was off, oldest first.</summary>
    internal IReadOnlyList<PendingAlert> Pending => PendingAlerts;

    private void InitAlerts()
    {
        Obj_Alert.SetActive(false);
        Ani_Alert.Set_Add(OnAlertAnimationEvent);
        PendingAlerts = [];
    }

    /// <summary>The battle field's alert: the alert sound (restarted), a vibration, then the banner, or the queue while the camera is off.</summary>
    private void OnAlert(int kind, int value)
    {
        SoundManager.StopSound(SoundNames.ChannelSE, SoundNames.Alert);
        PlaySound(SoundNames.Alert);
        GameDriver.Instance?.Vibrate();
        if (GameDriver.Instance is not { IsCameraActive: false })
        {
            ShowAlert(kind, value);
            return;
        }
        PendingAlerts.Add(new PendingAlert((float)Time.Time, unchecked((byte)kind), value));
    }

    /// <summary>The camera is back: only the latest alert kept back is shown; the older ones are dropped.</summary>
    private void OnCameraStateChange(bool isActive)
    {
        if (!isActive || PendingAlerts.Count == 0) return;
        PendingAlert last = PendingAlerts[^1];
        PendingAlerts.Clear();
        ShowAlert(last.Kind, last.Value);
    }

    private void ShowAlert(int kind, int value)
    {
        string shown = value.ToString(CultureInfo.InvariantCulture);
        ShowAlertPart(Img_Alert_BattleShip, Label_Alert_BattleShip, kind == AlertBattleShip, shown);
        ShowAlertPart(Img_Alert_MotherShip, Label_Alert_MotherShip, kind == AlertMotherShip, shown);
        ShowAlertPart(Img_Alert_Meteor, Label_Alert_Meteor, kind == AlertMeteor, shown);
        if (Obj_Alert is null) return;
        Obj_Alert.SetActive(false);
        if (SceneObject.ActiveInHierarchy) Obj_Alert.SetActive(true);
    }

    private static void ShowAlertPart(SceneObject? image, UILabelText? label, bool on, string value)
    {
        image?.SetActive(on);
        if (label is null) return;
        label.SceneObject.SetActive(on);
        if (!on) return;
        label.Set_CustomText = (_, text) => GameUtil.FormatText(text, value);
        label.Set_Update();
    }

    private void OnAlertAnimationEvent(float value) => Obj_Alert.SetActive(false);

    private void OnListenerAnimationEvent(float value)
    {
        if (value >= 1f) AniEvent_Listener.SceneObject.SetActive(false);
    }

    private void ResizePopMessage()
    {
        if (Panel_PopMessage is null || Label_PopMessage.Label is not { } text) return;
        SetAutoSize(Panel_PopMessage, text, SizeMode.Height);
        SetAddSize(Panel_PopMessage, 0, 60);
    }
}
