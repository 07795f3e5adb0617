namespace Space_Data;

/// <summary>Packet times are kept as unspecified local times of the server's zone.</summary>
public static class PacketExtention
{
    /// <summary>Hours east of universal time used for packet times; 9 at start.</summary>
    public static int Zone = 9;

    /// <summary>
    /// A universal or local time moved into <paramref name="zone"/> and marked unspecified; an
    /// unspecified time is already in that zone and comes back unchanged.
    /// </summary>
    public static DateTime? Unspecified(DateTime? time, int zone)
    {
        if (time is not { } t) return null;
        if (t.Kind == DateTimeKind.Unspecified) return t;
        DateTime universal = t.Kind == DateTimeKind.Local ? t.ToUniversalTime() : t;
        return DateTime.SpecifyKind(universal.AddHours(zone), DateTimeKind.Unspecified);
    }
}
