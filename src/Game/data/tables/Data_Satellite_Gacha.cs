namespace Space_Data;

/// <summary>One entry of a satellite summon table; with Is2ndRound the draw continues in table Key_Target.</summary>
public class Data_Satellite_Gacha
{
    public int IDX;
    public int Key_Target;
    public bool Is2ndRound;
    public float StartPercent;
    public float EndPercent;

    public void Set_Packet(Packet_Satellite_GachaRate? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Key_Target = packet.Key_Target;
        Is2ndRound = packet.Is2ndRound;
        StartPercent = packet.StartPercent;
        EndPercent = packet.EndPercent;
    }
}
