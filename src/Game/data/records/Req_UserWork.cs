namespace Space_Data;

/// <summary>
/// The player's identity, sent with most requests; the player hub keeps one for the whole run.
/// Fill a request from it with <see cref="Req_UserWorkExtensions.Set_UserWork{T}"/>.
/// </summary>
public class Req_UserWork : Packet_Header_Old
{
    public string? Key_User;
    public long LoginValue;

    /// <summary>Account keys; included only where a request needs them.</summary>
    public Packet_UserData? Account;
}
