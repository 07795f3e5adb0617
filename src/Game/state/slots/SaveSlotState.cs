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
}
