namespace Space_Data;

/// <summary>Download of the configuration table: one row, not a list.</summary>
public class Ack_GT_Config : Packet_TableParent
{
    public Packet_Config? ConfigInfo;

    /// <summary>A new one-entry list; its entry is null when the row is absent.</summary>
    public List<Packet_Config?> Get_ConfigData() => [ConfigInfo];

    public override List<T>? Get_Container<T>() => View<T, Packet_Config?>(Get_ConfigData());
}
