namespace Space_Data;

/// <summary>The fields that stand first in every request, answer and table download.</summary>
public class Packet_Header_Old
{
    /// <summary>1 is success; any other value fails the exchange.</summary>
    public int Result;

    /// <summary>The server's time when it answered (kind unspecified).</summary>
    public DateTime? RecTime;

    public E_Platform Platform;
    public string? ClientVersion;

    /// <summary>Version number of the game tables.</summary>
    public long GameVersion;
}
