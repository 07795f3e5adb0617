using CrystalNebula.Core.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Notification;

/// <summary>
/// The notice window (window <c>PopNotification</c>): the notice text, grown to its length at every showing, and a
/// button that hands the notice page of the player's country to the link opener, which opens only allowed
/// addresses. The front has asked for the notices and marked them seen before it opens the window.
/// </summary>
public sealed class NotificationPopup : UIPage
{
    public required UIEventTriggerHelper Btn_CloseBack { get; init; }
    public required UIEventTriggerHelper Btn_Close { get; init; }
    public required UIEventTriggerHelper Btn_Notification { get; init; }
    public required UILabelText Label_Desc { get; init; }

    protected override void OnInitForm()
    {
        Btn_CloseBack.AddClickEvent(_ => Close());
        Btn_Close.AddClickEvent(_ => Close());
        Btn_Notification.AddClickEvent(_ => OpenNoticePage());
        Label_Desc.Set_UpdateFinish = FitDesc;
        OnEnableEvent = _ =>
        {
            SetSibling(true);
            Label_Desc.Set_Update();
        };
    }

    private void Close()
    {
        SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, SoundNames.ButtonBasic, 0f);
        SetActive(false);
    }

    /// <summary>The address comes from the downloaded tables: the opener refuses anything that is not an allowed http or https address.</summary>
    private void OpenNoticePage()
    {
        SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, SoundNames.ButtonBasic, 0f);
        if (GameDataManager.Instance?.Get_Url(E_UrlType.Notification) is { Url: { Length: > 0 } url }) World.App.Links.Open(url);
    }

    private void FitDesc()
    {
        if (Label_Desc.Label is { } text) SetAutoSize(text, SizeMode.Height);
    }
}
