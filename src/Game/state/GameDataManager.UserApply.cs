using CrystalNebula.State.Kernel;
using CrystalNebula.State.Saves;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Applying the two player records and the account block, and who saved them; the ship levels are still applied here.
public partial class GameDataManager
{
    internal SaveIdentityState SaveIdentity { get; }

    internal UserApplyState UserApply { get; }

    /// <inheritdoc cref="SaveIdentityState.LastSaveDevice"/>
    public string? LastSaveDevice
    {
        get => SaveIdentity.LastSaveDevice;
        internal set => SaveIdentity.LastSaveDevice = value;
    }

    /// <inheritdoc cref="SaveIdentityState.LastSaveAccount"/>
    public string? LastSaveAccount
    {
        get => SaveIdentity.LastSaveAccount;
        internal set => SaveIdentity.LastSaveAccount = value;
    }

    public bool IsOriginUserLogined => SaveIdentity.IsOriginUserLogined;

    public MaskBool IsRegistered
    {
        get => SaveIdentity.IsRegistered;
        set => SaveIdentity.IsRegistered = value;
    }

    public void Set_GameData(GameData? data, Action? done) => UserApply.Set_GameData(data, done);

    public bool Set_UserGameData(User_GameData? data) => UserApply.Set_UserGameData(data);

    public void Set_AccountData(Packet_User_AccountData? block) => UserApply.Set_AccountData(block);

    public int Checking_SaveOwner(GameData_Parent data, E_UserData kind) => SaveIdentity.Checking_SaveOwner(data);

    private void Apply_ShipLevels(User_GameData data)
    {
        Packet_User_AccountData? account = data.AccountInfo;
        bool onField = data.SpaceObjectList is { Count: > 0 } && IsShipOnField();
        if (!onField)
        {
            if (account is not null) Set_ShipLevels(account, data.Next_BSResetTime);
            return;
        }
        // A ship on the field keeps the levels it was met with, whatever the cycle says.
        if (account is null) throw new InvalidDataException("A ship is on the field but the account block is missing.");
        Set_BothShipLevels(account.BS_Lv, account.CS_Lv);
        BS_NextResetTime = data.Next_BSResetTime ?? DateTime.MinValue;
    }

    private bool IsShipOnField()
    {
        User_SpaceObject? cs = _CS_Info, bs = _BS_Info;
        if (cs is not null && cs.IsAdvent && cs.HP > 0) return true;
        return bs is not null && bs.IsAdvent && !bs.IsDeparture && bs.HP > 0;
    }

    /// <summary>Both ship levels from the block while the saved cycle lies ahead; otherwise level 1 and a new cycle.</summary>
    public void Set_ShipLevels(Packet_User_AccountData? block, DateTime? next)
    {
        if (block is not null && Checking_BSReset(next) == ResetTimeState.NORESET)
        {
            Set_BothShipLevels(block.BS_Lv, block.CS_Lv);
            BS_NextResetTime = next!.Value;
            return;
        }
        Set_BothShipLevels(1, 1);
        BS_NextResetTime = Get_NextBSResetTime(next);
    }

    private void Set_BothShipLevels(short bs, short cs)
    {
        if (GlobalCalc is { } calc)
        {
            calc.Battle.BS_Lv = bs;
            calc.Battle.CS_Lv = cs;
        }
        if (_BS_Info is { } b) b.Lv = bs;
        if (_CS_Info is { } c) c.Lv = cs;
    }

    internal static void ForEachPresent<T>(List<T?>? list, Action<T> step) where T : class => StateRows.ForEachPresent(list, step);

    internal static void Set_TableValues(List<int>? list, Action<int> step) => StateRows.Set_TableValues(list, step);
}
