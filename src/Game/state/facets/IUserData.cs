using CrystalNebula.Net;
using DataKit;
using Space_Data;

namespace CrystalNebula.State.Facets;

/// <summary>The player's records, options, local and server login, focus steps and user-state checks.</summary>
public interface IUserData
{
    Action? AddGasAction { get; set; }

    Action? AddPointAction { get; set; }

    Action? AddCubeAction { get; set; }

    User_Info UserInfo { get; }

    /// <summary>The player data has a copy in the cloud save.</summary>
    MaskBool IsRegistered { get; set; }

    /// <summary>The times of the three server save slots.</summary>
    User_SaveSlot? SaveSlotInfo { get; }

    /// <summary>Crystals per unit of gas.</summary>
    XInt GasMileage { get; }

    bool IsOriginUserLogined { get; }

    /// <summary>The start-up load of both player files; the completion says how user data 02 was found.</summary>
    bool Load_InitUserData(Action<NetResultCode, int>? completion);

    bool Load_UserDataOld(Action<NetResultCode, int>? completion);

    void Load_UserData(Action<bool>? callback);

    /// <summary>Writes both player files; false when either was not written.</summary>
    bool Save_UserData();

    /// <summary>Deletes the local player files and markers; the state in memory stays.</summary>
    bool Clear_UserData();

    bool Load_LocalOptions();

    bool Save_LocalOptions();

    int Save_UserDatas02_ToLocal(Action<bool, string>? callback);

    bool Load_OldData();

    /// <summary>The player files the last start-up load could not read, and what it did about each.</summary>
    IReadOnlyList<CrystalNebula.State.Kernel.UnreadableSave> UnreadableSaves { get; }

    /// <summary>Writes both player files once the player has been told that part of the saved game starts over.</summary>
    bool Save_StartedOver();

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

    void Req_UserData(Action<NetResultCode, int> completion);

    void Req_AccountData(Action<NetResultCode, int>? completion);

    void Req_FocusOut(Action<NetResultCode, int>? completion);

    void Req_FocusIn(Action<NetResultCode, int>? completion);

    void Req_GameDataOld(Action<NetResultCode, int>? completion);

    /// <summary>The save after a change that must not be lost: both local files, then the cloud copy.</summary>
    void Req_SaveGameData(Action<NetResultCode, int>? completion);

    void Req_LoadGameData_Old(byte slot, Action<NetResultCode, int>? completion);

    void Req_LoadGameData(Action<NetResultCode, int>? completion);

    /// <summary>Looks for the copy <see cref="Req_LoadGameData"/> would load, checks it and holds it; (S_OK, 1) when one was found.</summary>
    void Req_FindGameData(Action<NetResultCode, int> completion);

    /// <summary>Writes the copy found into the local files; false when none is held or the write failed.</summary>
    bool Write_FoundGameData();

    /// <summary>Whether the player's balance of one goods kind covers a price (the int price for cubes and points, the big-number one for crystals and gas).</summary>
    bool CanPay(E_CostType type, int intPrice, XInt xintPrice);

    /// <summary>A developer's grant of goods (crystal × 100001, gas + 1000 + 1000 × gas, 1000 points and cubes); no control of the game reaches it.</summary>
    void Set_DeveloperGrant();

    /// <summary>Adds crystals to the player; answers the amount added.</summary>
    XInt CollectCrystal(XInt amount);

    bool Set_GoodsReset();

    bool Set_GoodsClear();

    bool SaveFileCheck();

    void Set_Token(string? token);

    void Req_CouponUse(string? code, Action<NetResultCode, int>? callback);

    Ack_CouponUse? CouponUseResult { get; }
}
