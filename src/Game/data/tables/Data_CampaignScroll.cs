/*
 * Keeps one story page: what stands on the left and right, the message box settings, and the keys
 * of its texts, quest and following page. Set_Packet copies it all from the packet and interprets
 * nothing.
 */
using DataKit;

namespace Space_Data;

/// <summary>A campaign story page.</summary>
public class Data_CampaignScroll
{
    public MaskInt IDX;
    public MaskInt Key_NextCamp;
    /// <summary>
    /// Each side has its own type, tag and blind flag, so a change to one side's data usually needs
    /// its twin on the other.
    /// </summary>
    public E_PrefabType LeftType;
    public E_PrefabType RightType;
    public string? Tag_Left;
    public string? Tag_Right;
    public string? Tag_Guide;
    public string? Tag_Popup;
    public MaskBool OnLeftBlind;
    public MaskBool OnRightBlind;
    public MaskBool OnMsgBox;
    public MaskBool IsMsgBoxTop;
    public MaskBool OnBackBlind;
    public MaskInt Key_Subject;
    public MaskInt Key_Desc;
    public MaskInt Key_CampQuest;

    public void Set_Packet(Packet_CampaignScroll? packet)
    {
        // A null packet leaves the page's earlier values in place.
        if (packet is null) return;
        IDX = packet.IDX;
        Key_NextCamp = packet.Key_NextCamp;
        LeftType = packet.LeftType;
        RightType = packet.RightType;
        Tag_Left = packet.Tag_Left;
        Tag_Right = packet.Tag_Right;
        Tag_Guide = packet.Tag_Guide;
        Tag_Popup = packet.Tag_Popup;
        OnLeftBlind = packet.OnLeftBlind;
        OnRightBlind = packet.OnRightBlind;
        OnMsgBox = packet.OnMsgBox;
        IsMsgBoxTop = packet.IsMsgBoxTop;
        OnBackBlind = packet.OnBackBlind;
        Key_Subject = packet.Key_Subject;
        Key_Desc = packet.Key_Desc;
        Key_CampQuest = packet.Key_CampQuest;
    }
}
