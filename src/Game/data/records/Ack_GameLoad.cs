namespace Space_Data;

/// <summary>The saved blocks of a slot, by name. Each block is checked by the save-file reader before use.</summary>
public class Ack_GameLoad : Packet_Header_Old
{
    public SortedList<string, byte[]>? LoadData;
}
