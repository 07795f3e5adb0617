using DataKit;

namespace Space_Data;

/// <summary>
/// The player hub: login state from the server, the account keys, the single records (goods,
/// store, character, options) and the identity block sent with most requests.
/// </summary>
public class User_Info
{
    public string? Key_User;
    public MaskLong LoginValues;
    public string? UserCode;
    public MaskBool IsBlock;

    /// <summary>Account, device and token keys; Key_Token is a sign-in secret and never logged.</summary>
    public Packet_UserData? Account;

    public User_Goods? UserGoods;
    public User_Store? UserStore;
    public User_Character? User_Character;
    public User_Options? LocalOptions;
    public Req_UserWork? UserWork;

    public bool IsLogined => LoginValues >= 1 && !string.IsNullOrEmpty(Key_User);

    public void Set_Packet(Ack_Login? packet)
    {
        if (packet is null) return;
        Key_User = packet.Key_User;
        LoginValues = packet.LoginValue;
        UserCode = packet.UserCode;
        IsBlock = packet.IsBlock;
    }

    public void Set_Packet(Ack_UserState? packet)
    {
        if (packet is null) return;
        IsBlock = packet.IsBlock;
    }

    /// <summary>The identity block brought up to date with the login and account, or null when there is none.</summary>
    public Req_UserWork? Get_UserWork()
    {
        Req_UserWork? work = UserWork;
        if (work is null) return null;
        work.Key_User = Key_User;
        work.LoginValue = LoginValues;
        work.Account = Account;
        return work;
    }
}
