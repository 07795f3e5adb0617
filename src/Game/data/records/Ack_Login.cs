/*
 * Feeds User_Info.Set_Packet, which copies all four fields into the player hub.
 */
namespace Space_Data;

/// <summary>Login answer.</summary>
public class Ack_Login : Packet_Header_Old
{
    public string? Key_User;
    public long LoginValue;
    public string? UserCode;
    public bool IsBlock;
}
