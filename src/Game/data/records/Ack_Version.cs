namespace Space_Data;

/// <summary>Version check answer: where to get a newer client.</summary>
public class Ack_Version : Packet_Header_Old
{
    public string? Url_Client;
}
