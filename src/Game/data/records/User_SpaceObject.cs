using DataKit;

namespace Space_Data;

/// <summary>
/// Saved state of a large visiting space object (the enemy battle ship or command ship). The
/// level is not read from the packet: the owner restores it from the account's levels.
/// </summary>
public class User_SpaceObject
{
    public MaskBool IsAdvent;
    public MaskInt IDX;
    public MaskShort Lv = (short)1;
    public MaskInt HP;
    public MaskFloat PosX;
    public MaskFloat PosY;
    public MaskFloat RemainSec;
    public readonly SortedList<int, User_PartsObject> PartsList = new();
    public MaskBool IsDeparture;
    public MaskBool IsDestroy;

    public void Set_Packet(Packet_User_SpaceObject? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        HP = packet.HP;
        PosX = packet.PosX;
        PosY = packet.PosY;
        RemainSec = packet.RemainSec;
        IsDestroy = packet.IsDestroy;
        IsDeparture = packet.IsDeparture;
        if (!packet.IsDestroy && !packet.IsDeparture) IsAdvent = true;
    }

    public Packet_User_SpaceObject Get_Packet() => new()
    {
        IDX = IDX,
        Lv = (short)Lv,
        HP = HP,
        PosX = PosX,
        PosY = PosY,
        RemainSec = RemainSec,
        IsDeparture = IsDeparture,
        IsDestroy = IsDestroy,
    };

    /// <summary>Adds the parts not held yet; a serial already held keeps its hit points.</summary>
    public void Set_PartsList(Packet_User_PartsObjectList? list)
    {
        List<Packet_User_PartsObject?>? parts = list?.PartsList;
        if (parts is null) return;
        for (int i = 0; i < parts.Count; i++)
        {
            Packet_User_PartsObject? entry = parts[i];
            if (entry is null || PartsList.ContainsKey(entry.Key_Serial)) continue;
            var part = new User_PartsObject();
            part.Set_Packet(entry);
            PartsList.Add(entry.Key_Serial, part);
        }
    }
}
