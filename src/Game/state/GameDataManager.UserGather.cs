using CrystalNebula.Protocol.Codec;
using CrystalNebula.State.Kernel;
using CrystalNebula.State.Saves;
using Space_Data;

namespace CrystalNebula.State;

// Gathering the two player records and the account block; the space objects' list is still gathered here.
public partial class GameDataManager
{
    internal UserGatherState UserGather { get; }

    public Packet_User_AccountData Get_AccountData() => UserGather.Get_AccountData();

    public GameData? Get_GameData() => UserGather.Get_GameData();

    public User_GameData Get_UserGameData() => UserGather.Get_UserGameData();

    private List<Packet_User_SpaceObject?>? Get_SpaceObjectPackets()
    {
        if (SortUserSpaceObject.Count == 0) return null;
        var list = new List<Packet_User_SpaceObject?>(SortUserSpaceObject.Count);
        foreach (User_SpaceObject item in SortUserSpaceObject.Values)
        {
            Packet_User_SpaceObject packet = item.Get_Packet();
            if (item.PartsList.Count > 0)
            {
                var parts = new Packet_User_PartsObjectList { PartsList = new(item.PartsList.Count) };
                foreach (User_PartsObject part in item.PartsList.Values) parts.PartsList.Add(part.Get_Packet());
                packet.PartsData = PacketCodec.PackRecord(PacketCompression.None, out byte[]? frame, parts, null, ServicesOrDefault.DeviceClock)
                    ? frame
                    : null;
            }
            list.Add(packet);
        }
        return list;
    }

    internal static List<TPacket?>? PacketsOf<TKey, TItem, TPacket>(SortedDictionary<TKey, TItem> map, Func<TItem, TPacket> packet)
        where TKey : notnull where TPacket : class => StateRows.PacketsOf(map, packet);
}
