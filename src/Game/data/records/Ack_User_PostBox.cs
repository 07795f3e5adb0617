/*
 * Carries post-box records that User_PostBox.Set_Packet can take one by one.
 */
namespace Space_Data;

/// <summary>Post-box items.</summary>
public class Ack_User_PostBox : Packet_Header_Old
{
    public bool IsUpdate;
    public List<Packet_User_PostBox?>? PostBoxList;
}
