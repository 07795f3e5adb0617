using DataKit;

namespace Space_Data;

/// <summary>An achievement of the platform game service and the cubes it gives.</summary>
public class Data_Achieve
{
    public MaskInt IDX;
    public string? Tag_Achieve;
    public E_AchieveType AchieveType;
    public MaskInt Key_Target;
    public MaskShort CubeCount;

    public void Set_Packet(Packet_Achieve? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Tag_Achieve = packet.Tag_Achieve;
        AchieveType = packet.AchieveType;
        Key_Target = packet.Key_Target;
        CubeCount = packet.CubeCount;
    }
}
