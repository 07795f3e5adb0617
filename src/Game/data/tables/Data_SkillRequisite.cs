using DataKit;

namespace Space_Data;

/// <summary>The conditions for unlocking a skill. An empty list means no condition.</summary>
public class Data_SkillRequisite
{
    public MaskInt IDX;
    public MaskShort SkillLv;
    public List<Data_Requisite>? ListReqInfo;

    /// <summary>A wire row without a condition list leaves <see cref="ListReqInfo"/> as it was.</summary>
    public void Set_Packet(Packet_SkillRequisite? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        SkillLv = packet.SkillLv;
        if (packet.ListRequisite is null) return;
        ListReqInfo = new List<Data_Requisite>(packet.ListRequisite.Count);
        foreach (Packet_Requisite? wire in packet.ListRequisite)
        {
            if (wire is null) continue;
            var requisite = new Data_Requisite();
            requisite.Set_Packet(wire);
            ListReqInfo.Add(requisite);
        }
    }
}
