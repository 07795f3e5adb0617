namespace Space_Data;

/// <summary>Account keys of the player. Key_Token is a sign-in secret: never log it.</summary>
public class Packet_UserData
{
    public string? Key_Account;
    public string? Key_Device;
    public string? Key_Token;
}
