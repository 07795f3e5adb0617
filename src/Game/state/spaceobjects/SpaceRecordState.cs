using CrystalNebula.Protocol.Codec;
using Space_Data;

namespace CrystalNebula.State.SpaceObjects;

/// <summary>
/// The player's space records: the space work (gauges, reset points, waits, destroy counts) and the saved space
/// objects by number, with their save packets.
/// </summary>
public sealed class SpaceRecordState
{
    private readonly Func<TimeProvider> deviceClock;
    private readonly SortedDictionary<int, User_SpaceObject> objects = new();
    private User_SpaceWork? spaceWork;

    /// <param name="deviceClock">The device clock the packed parts lists are stamped with.</param>
    public SpaceRecordState(Func<TimeProvider> deviceClock) => this.deviceClock = deviceClock;

    /// <summary>None until the set-up step made it.</summary>
    public User_SpaceWork? SpaceWork => spaceWork;

    /// <summary>The saved space objects by number.</summary>
    internal SortedDictionary<int, User_SpaceObject> SortUserSpaceObject => objects;

    /// <summary>Run once by the set-up step.</summary>
    internal void Start() => spaceWork = new User_SpaceWork();

    /// <summary>Keeps the record under its number; a record kept there already stays.</summary>
    internal void Keep(User_SpaceObject record) => objects.TryAdd(record.IDX, record);

    /// <summary>
    /// Keeps the record under its number, in place of the one kept there. A boss record that took a new number (a
    /// command ship of another row) leaves its old one, so it is saved once.
    /// </summary>
    internal void Replace(User_SpaceObject record)
    {
        int? stale = null;
        foreach (var (number, kept) in objects)
        {
            if (number != record.IDX && ReferenceEquals(kept, record))
            {
                stale = number;
                break;
            }
        }
        if (stale is { } old) objects.Remove(old);
        objects[record.IDX] = record;
    }

    internal bool Contains(int number) => objects.ContainsKey(number);

    /// <summary>Keeps a record under a number not kept yet; a kept number throws.</summary>
    internal void Add(int number, User_SpaceObject record) => objects.Add(number, record);

    /// <summary>The save packets of the kept objects, each with its packed parts list; none when nothing is kept.</summary>
    internal List<Packet_User_SpaceObject?>? Gather()
    {
        if (objects.Count == 0) return null;
        var list = new List<Packet_User_SpaceObject?>(objects.Count);
        foreach (User_SpaceObject item in objects.Values)
        {
            Packet_User_SpaceObject packet = item.Get_Packet();
            if (item.PartsList.Count > 0)
            {
                var parts = new Packet_User_PartsObjectList { PartsList = new(item.PartsList.Count) };
                foreach (User_PartsObject part in item.PartsList.Values) parts.PartsList.Add(part.Get_Packet());
                packet.PartsData = PacketCodec.PackRecord(PacketCompression.None, out byte[]? frame, parts, null, deviceClock())
                    ? frame
                    : null;
            }
            list.Add(packet);
        }
        return list;
    }
}
