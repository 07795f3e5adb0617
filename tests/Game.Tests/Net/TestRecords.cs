/*
 * Supplies records with public fields of many kinds (enum, nullable date, byte array, list, sorted
 * dictionary, an inherited base) and a method that fills one from a seed. Two calls with the same
 * seed give equal values in separate objects.
 */
using System.Text.Json.Serialization;

namespace CrystalNebula.Game.Tests.Net;

/// <summary>Small records shaped like the game's packet and player records: public fields, wire names.</summary>
public static class TestRecords
{
    /// <summary>
    /// Value 2 is not defined, so a number read back cannot be taken for a position in the list.
    /// </summary>
    public enum E_Kind : byte { None = 0, Gold = 1, Crystal = 3 }

    public class Packet_Base
    {
        public int Result;
        public DateTime? RecTime;
        public string? ClientVersion;
        public long GameVersion;
    }

    public class Ack_Sample : Packet_Base
    {
        public E_Kind CostType;
        public byte[]? PartsData;
        public List<Packet_Item>? ItemList;
        public SortedList<byte, bool>? DicCostume;
        public double Rate;
        public bool IsBlock;
    }

    public class Packet_Item
    {
        public int IDX;
        public short Lv;
        public string? Key_Text;
    }

    /// <summary>A record whose property the serializer cannot write (it throws).</summary>
    public class Broken_Record
    {
        [JsonInclude]
        public int Value => throw new InvalidOperationException("not serializable");
    }

    /// <summary>
    /// The default seed 7 gives version "1.0.7", a last byte of 7 and IsBlock false, as 7 is odd.
    /// The second item keeps Lv 0 and a null Key_Text.
    /// </summary>
    public static Ack_Sample Sample(int seed = 7) => new()
    {
        Result = 1,
        RecTime = new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Unspecified).AddTicks(seed),
        ClientVersion = "1.0." + seed,
        GameVersion = 1L << 40,
        CostType = E_Kind.Crystal,
        PartsData = [1, 2, 3, (byte)seed],
        ItemList = [new Packet_Item { IDX = seed, Lv = 3, Key_Text = "행성 " + seed }, new Packet_Item { IDX = 2 }],
        DicCostume = new SortedList<byte, bool> { [1] = true, [5] = false },
        Rate = 0.25,
        IsBlock = seed % 2 == 0,
    };
}
