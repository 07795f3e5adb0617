namespace Space_Data;

/// <summary>Times of the three server save slots, filled from the save-slot answer.</summary>
public class User_SaveSlot
{
    public DateTime? Slot01_Time;
    public DateTime? Slot02_Time;
    public DateTime? Slot03_Time;
}
