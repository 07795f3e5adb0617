/*
 * Sends the account keys, including the secret Key_Token, so never log this request whole.
 */
namespace Space_Data;

/// <summary>Login request.</summary>
public class Req_Login : Packet_Header_Old
{
    public Packet_UserData? UserInfo;
}
