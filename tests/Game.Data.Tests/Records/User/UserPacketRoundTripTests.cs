/*
 * Fills a packet from a seed, passes it through its record's Set_Packet and Get_Packet, and
 * compares the JSON text of the packet that went in with that of the one that came out. Check
 * calls RoundTrip, which serializes the packet before the record sees it, so a record that altered
 * its input could not hide the change. User_SpaceObject has its own test, because its level comes
 * from the record and not from the packet.
 */
using System.Text.Json;
using FsCheck.Xunit;
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Records.User;

/// <summary>Every player record gives back, field for field, the packet it was read from.</summary>
public class UserPacketRoundTripTests
{
    /// <summary>
    /// The comparison sees nothing but this text, so public fields must be in it: without
    /// IncludeFields the serializer skips them and a lost field would go unnoticed.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private static string RoundTrip<TPacket, TRecord>(int seed, Action<TRecord, TPacket> set, Func<TRecord, TPacket> get, out string original)
        where TPacket : new() where TRecord : new()
    {
        TPacket packet = PacketFiller.Fill<TPacket>(seed);
        original = JsonSerializer.Serialize(packet, Json);
        var record = new TRecord();
        set(record, packet);
        return JsonSerializer.Serialize(get(record), Json);
    }

    private static void Check<TPacket, TRecord>(int seed, Action<TRecord, TPacket> set, Func<TRecord, TPacket> get)
        where TPacket : new() where TRecord : new()
    {
        string back = RoundTrip(seed, set, get, out string original);
        Assert.Equal(original, back);
    }

    /// <summary>
    /// One seed fills every pair below, so a failing seed reproduces the same packets. The typed
    /// lambdas choose the Set_Packet overload for the packet, as some records have more than one.
    /// </summary>
    [Property(MaxTest = 40)]
    public void Every_record_round_trips(int seed)
    {
        Check<Packet_User_Store, User_Store>(seed, (r, p) => r.Set_Packet(p), r => r.Get_Packet());
        Check<Packet_User_SpaceWork, User_SpaceWork>(seed, (r, p) => r.Set_Packet(p), r => r.Get_Packet());
        Check<Packet_User_Goods, User_Goods>(seed, (r, p) => r.Set_Packet(p), r => r.Get_Packet());
        Check<Packet_User_Achieve, User_Achieve>(seed, (r, p) => r.Set_Packet(p), r => r.Get_Packet());
        Check<Packet_User_Character, User_Character>(seed, (r, p) => r.Set_Packet(p), r => r.Get_Packet());
        Check<Packet_User_Satellite, User_Satellite>(seed, (r, p) => r.Set_Packet(p), r => r.Get_Packet());
        Check<Packet_User_ShipGirl, User_ShipGirl>(seed, (r, p) => r.Set_Packet(p), r => r.Get_Packet());
        Check<Packet_User_ShipParts, User_ShipParts>(seed, (r, p) => r.Set_Packet(p), r => r.Get_Packet());
        Check<Packet_User_Skill, User_Skill>(seed, (r, p) => r.Set_Packet(p), r => r.Get_Packet());
        Check<Packet_User_PartsObject, User_PartsObject>(seed, (r, p) => r.Set_Packet(p), r => r.Get_Packet());
        Check<Packet_User_DailyQuest, User_DailyQuest>(seed, (r, p) => r.Set_Packet(p), r => r.Get_Packet());
        Check<Packet_User_PostBox, User_PostBox>(seed, (r, p) => r.Set_Packet(p), r => r.Get_Packet());
        Check<Packet_User_AD, User_AD>(seed, (r, p) => r.Set_Packet(p), r => r.Get_Packet());
    }

    [Property(MaxTest = 40)]
    public void Space_object_round_trips_all_but_its_level_and_parts(int seed)
    {
        Packet_User_SpaceObject packet = PacketFiller.Fill<Packet_User_SpaceObject>(seed);
        var record = new User_SpaceObject();
        record.Set_Packet(packet);
        Packet_User_SpaceObject back = record.Get_Packet();
        // The new record stays at level 1 whatever the packet said, so a filled level of, say, 37
        // comes back as 1. The change is made after Set_Packet, so the record was still offered
        // the filled level.
        packet.Lv = 1;
        Assert.Equal(JsonSerializer.Serialize(packet, Json), JsonSerializer.Serialize(back, Json));
    }
}
