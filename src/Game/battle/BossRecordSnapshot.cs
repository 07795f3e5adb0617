using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>
/// A copy of a boss record's values and its parts' hit points, put back with <see cref="Restore"/>: a scene that
/// brings a boss on for show leaves the player's record as it found it.
/// </summary>
internal sealed class BossRecordSnapshot
{
    private readonly User_SpaceObject record;
    private readonly Packet_User_SpaceObject values;
    private readonly bool isAdvent;
    private readonly (int Serial, int HP)[] parts;

    public BossRecordSnapshot(User_SpaceObject record)
    {
        this.record = record;
        values = record.Get_Packet();
        isAdvent = record.IsAdvent;
        parts = new (int, int)[record.PartsList.Count];
        int i = 0;
        foreach (var (serial, part) in record.PartsList) parts[i++] = (serial, part.Parts_HP);
    }

    public void Restore()
    {
        record.Set_Packet(values);
        record.Lv = (short)values.Lv;
        record.IsAdvent = isAdvent;
        record.PartsList.Clear();
        foreach (var (serial, hp) in parts) record.PartsList.Add(serial, new User_PartsObject { Key_Serial = serial, Parts_HP = hp });
    }
}
