/*
 * Describes one story page in plain fields; the left and right sides mirror each other with a
 * type, a tag and a blind switch, so a change to one side usually concerns both.
 */
namespace Space_Data;

/// <summary>Wire row of <see cref="Data_CampaignScroll"/>.</summary>
public class Packet_CampaignScroll
{
    public int IDX;
    public int Key_NextCamp;
    public E_PrefabType LeftType;
    public E_PrefabType RightType;
    public string? Tag_Left;
    public string? Tag_Right;
    public string? Tag_Guide;
    public string? Tag_Popup;
    public bool OnLeftBlind;
    public bool OnRightBlind;
    public bool OnMsgBox;
    public bool IsMsgBoxTop;
    public bool OnBackBlind;
    public int Key_Subject;
    public int Key_Desc;
    public int Key_CampQuest;
}
