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
    internal SlotSaveState SlotSaves => parts.SlotSaves;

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

    /// <summary>Stores the older-format records in slot 1 to 3 on the game server; (S_OK, 1) when stored.</summary>
    public void Req_SaveGameData_Old(byte slot, Action<NetResultCode, int>? completion) => SlotSaves.Req_SaveGameData_Old(slot, completion);

    public int Parse_GameSaveOld(byte[] bytes) => SlotSaves.Parse_GameSaveOld(bytes);

    /// <summary>The slot entries of the player as it is now, each under its older-format name.</summary>
    public SortedList<string, byte[]>? Get_SlotEntries() => SlotSaves.Get_SlotEntries();
}
