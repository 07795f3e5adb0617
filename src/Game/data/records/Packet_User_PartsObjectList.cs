namespace Space_Data;

/// <summary>The parts of a space object on the field.</summary>
public class Packet_User_PartsObjectList
{
    public List<Packet_User_PartsObject?>? PartsList;
}
