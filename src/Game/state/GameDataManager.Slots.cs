using CrystalNebula.Net;
using CrystalNebula.State.Slots;
using Space_Data;

namespace CrystalNebula.State;

// The three save slots of the older file format on the game server are the slot parts'; these members forward
// to them.
public partial class GameDataManager
{
    internal SaveSlotState SaveSlots => parts.SaveSlots;
    internal SlotLoadState SlotLoads => parts.SlotLoads;

    /// <summary>The times of the three server save slots.</summary>
    public User_SaveSlot? SaveSlotInfo
    {
        get => SaveSlots.SaveSlotInfo;
        internal set => SaveSlots.SaveSlotInfo = value;
    }

    /// <summary>Loads save slot 1 to 3 into the older-format local files; (S_OK, -1) for another slot or without a server sign-in.</summary>
    public void Req_LoadGameData_Old(byte slot, Action<NetResultCode, int>? completion) => SlotLoads.Req_LoadGameData_Old(slot, completion);

    public int Parse_GameLoadOld(byte[] bytes) => SlotLoads.Parse_GameLoadOld(bytes);

    /// <summary>Writes the entry under its name as a local file, or deletes that file when the entry is absent.</summary>
    public bool Save_LoadDataEntry(SortedList<string, byte[]>? data, string name) => SlotLoads.Save_LoadDataEntry(data, name);

    /// <summary>The compact slot answer's record; none when it does not decode.</summary>
    public static Ack_GameLoad? Decode_CompactAnswer(byte[]? body) => SlotLoadState.Decode_CompactAnswer(body);

    /// <summary>Asks the server for the three slot times; a refused sign-in completes with (F_ERROR, -1).</summary>
    public void Req_GameDataOld(Action<NetResultCode, int>? completion) => SlotLoads.Req_GameDataOld(completion);

    /// <summary>Copies the three slot times whatever the answer's result says.</summary>
    public int Parse_GameData(byte[] bytes) => SlotLoads.Parse_GameData(bytes);
}
