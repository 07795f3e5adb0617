using Space_Data;

namespace CrystalNebula.Server.Records;

/// <summary>
/// Stores the player's files in a slot: the mirror of the slot load. The client's data library has the
/// answer (<see cref="Ack_GameSave"/>) but no request, so this is <see cref="Req_GameLoad"/> (identity and
/// <c>SlotNumber</c>) plus the <c>LoadData</c> map of <see cref="Ack_GameLoad"/>, the same entries the loads return.
/// </summary>
public class Req_GameSave : Req_GameLoad
{
    public SortedList<string, byte[]>? LoadData;
}
