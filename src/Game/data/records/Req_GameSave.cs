namespace Space_Data;

/// <summary>
/// Stores the player's files in a slot: the mirror of the slot load, the slot number of <see cref="Req_GameLoad"/>
/// and the <c>LoadData</c> map of <see cref="Ack_GameLoad"/> (the same entries the loads return).
/// </summary>
public class Req_GameSave : Req_GameLoad
{
    public SortedList<string, byte[]>? LoadData;
}
