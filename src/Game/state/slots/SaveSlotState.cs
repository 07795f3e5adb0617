using Space_Data;

namespace CrystalNebula.State.Slots;

/// <summary>The times of the three server save slots, as the last answers gave them.</summary>
public sealed class SaveSlotState
{
    /// <summary>None until the set-up step made it.</summary>
    /// <remarks>Settable inside the game: the save-slot popup's preview brings its own times.</remarks>
    public User_SaveSlot? SaveSlotInfo { get; internal set; }

    /// <summary>Run once by the set-up step.</summary>
    internal void Start() => SaveSlotInfo = new User_SaveSlot();

    /// <summary>Copies the three slot times of an answer.</summary>
    internal void Set_Times(Ack_GameData answer)
    {
        SaveSlotInfo ??= new User_SaveSlot();
        SaveSlotInfo.Slot01_Time = answer.Slot01_Time;
        SaveSlotInfo.Slot02_Time = answer.Slot02_Time;
        SaveSlotInfo.Slot03_Time = answer.Slot03_Time;
    }

    /// <summary>The time of one slot; a slot other than 1 to 3 changes nothing.</summary>
    internal void Set_Time(byte slot, DateTime? time)
    {
        SaveSlotInfo ??= new User_SaveSlot();
        switch (slot)
        {
            case 1: SaveSlotInfo.Slot01_Time = time; break;
            case 2: SaveSlotInfo.Slot02_Time = time; break;
            case 3: SaveSlotInfo.Slot03_Time = time; break;
        }
    }
}
