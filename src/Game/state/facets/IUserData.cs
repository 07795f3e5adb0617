using CrystalNebula.Net;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

/// <summary>The player's records, options, local and server login, focus steps and user-state checks.</summary>
public interface IUserData
{
    User_Info UserInfo { get; }

    /// <summary>The player data has a copy in the cloud save.</summary>
    MaskBool IsRegistered { get; set; }

    bool IsOriginUserLogined { get; }

    bool Load_LocalOptions();

    bool Save_LocalOptions();

    float Volume_BGM { get; set; }

    float Volume_SE { get; set; }

    bool Mute_BGM { get; set; }

    bool Mute_SE { get; set; }

    /// <summary>Toggles the screen-saving option; answers the new value.</summary>
    bool ScreenSaving();

    /// <summary>Toggles vibration; answers the new value.</summary>
    bool Vibrate();

    void Req_LoginOld(Action<NetResultCode, int>? completion);

    /// <summary>Fetches the server time and stamps it; the callback gets 1 when the time was applied, else 0.</summary>
    void Login_ToLocal(Action<int>? callback);

    void Req_UserStateOld(Action<NetResultCode, int>? completion);

    /// <summary>After the server-time fetch: 1 when the player is not blocked, else 0.</summary>
    void Req_UserState(Action<int>? done);

    void Req_FocusOut(Action<NetResultCode, int>? completion);

    void Req_FocusIn(Action<NetResultCode, int>? completion);

    /// <summary>Adds crystals to the player; answers the amount added.</summary>
    XInt CollectCrystal(XInt amount);

    void Set_Token(string? token);
}
