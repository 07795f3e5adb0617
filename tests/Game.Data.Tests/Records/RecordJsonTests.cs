/*
 * Checks the JSON form of the travelling records listed by RecordTypes, using RecordFiller for
 * content and TestJson for the serialiser settings. The general tests write a filled record, read
 * it back and write it again, then compare the two texts and the key names. The others fix single
 * promises: absent values, defaults of a new packet, enum and byte array forms, one oddly spelled
 * key, and big integers as text.
 */
using System.Text.Json;
using FsCheck.Xunit;
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Records;

/// <summary>Guards the wire form of every record: each field survives a JSON round trip under its declared name.</summary>
public class RecordJsonTests
{
    /// <summary>
    /// Rows carry the type's name, a plain string that shows in the test list; TypeOf turns it back
    /// into the type.
    /// </summary>
    public static TheoryData<string> RecordNames => new(RecordTypes.All.Select(t => t.Name));

    private static Type TypeOf(string name) => RecordTypes.All.Single(t => t.Name == name);

    [Theory]
    [MemberData(nameof(RecordNames))]
    public void A_filled_record_round_trips_with_every_field(string name)
    {
        Type type = TypeOf(name);
        object record = new RecordFiller(1).Fill(type);
        string json = TestJson.Write(record);
        // Comparing the two texts covers nested lists and records without needing equality on the
        // record types.
        Assert.Equal(json, TestJson.Write(TestJson.Read(json, type)));
        using JsonDocument doc = JsonDocument.Parse(json);
        // A field missing from both texts would pass the comparison above. The filler leaves no
        // field null, so the number of keys must equal the number of public fields.
        Assert.Equal(RecordFiller.Fields(type).Count(), doc.RootElement.EnumerateObject().Count());
    }

    [Property(MaxTest = 30)]
    public bool Every_record_round_trips_for_any_values(int seed)
    {
        foreach (Type type in RecordTypes.All)
        {
            string json = TestJson.Write(new RecordFiller(seed).Fill(type));
            // Returning false lets FsCheck report the seed that failed.
            if (json != TestJson.Write(TestJson.Read(json, type))) return false;
        }
        return true;
    }

    [Theory]
    [MemberData(nameof(RecordNames))]
    public void Wire_keys_are_the_declared_names(string name)
    {
        Type type = TypeOf(name);
        using JsonDocument doc = JsonDocument.Parse(TestJson.Write(new RecordFiller(3).Fill(type)));
        // The comparison below is by sequence, so the keys are put in ordinal order, independent
        // of culture and of declaration order.
        string[] keys = doc.RootElement.EnumerateObject().Select(p => p.Name).Order(StringComparer.Ordinal).ToArray();
        // Checked first so that a new record without a golden entry fails with its actual keys in
        // the message, ready to be reviewed and added.
        Assert.True(WireKeys.Golden.ContainsKey(name), $"no golden key set for {name}: {string.Join(' ', keys)}");
        Assert.Equal(WireKeys.Expected(name), keys);
    }

    [Fact]
    public void Absent_parts_are_left_out_and_stay_absent()
    {
        // Slot01_Time stays null and must vanish from the text. The unspecified kind keeps the
        // other time free of a zone suffix, so it is read back without a shift.
        var ack = new Ack_GameData { Slot02_Time = new DateTime(2025, 5, 6, 7, 8, 9, DateTimeKind.Unspecified) };
        string json = TestJson.Write(ack);
        Assert.DoesNotContain("Slot01_Time", json, StringComparison.Ordinal);
        Assert.Contains("\"Slot02_Time\":\"2025-05-06T07:08:09\"", json, StringComparison.Ordinal);
        var back = (Ack_GameData)TestJson.Read(json, typeof(Ack_GameData));
        Assert.Null(back.Slot01_Time);
        Assert.Equal(DateTimeKind.Unspecified, back.Slot02_Time!.Value.Kind);
        Assert.Equal(ack.Slot02_Time, back.Slot02_Time);
    }

    [Fact]
    public void A_new_game_info_packet_is_first_with_an_empty_costume_map()
    {
        string json = TestJson.Write(new Packet_User_GameInfo());
        Assert.Contains("\"IsFirst\":true", json, StringComparison.Ordinal);
        Assert.Contains("\"DicCostume\":{}", json, StringComparison.Ordinal);

        var info = new Packet_User_GameInfo();
        // The keys are added as 200 then 3 and expected back as 3 then 200, so the map has to sort
        // by key. 200 also lies above the signed byte range.
        info.DicCostume!.Add(200, true);
        info.DicCostume.Add(3, false);
        var back = (Packet_User_GameInfo)TestJson.Read(TestJson.Write(info), typeof(Packet_User_GameInfo));
        Assert.Equal([(byte)3, (byte)200], back.DicCostume!.Keys);
        Assert.True(back.DicCostume[200]);
    }

    [Fact]
    public void Enums_travel_as_numbers_and_byte_arrays_as_base64()
    {
        var header = new Packet_User_SpaceObject { PartsData = [1, 2, 3] };
        Assert.Contains("\"PartsData\":\"AQID\"", TestJson.Write(header), StringComparison.Ordinal);
        var text = new Packet_Text { CountryCode = E_CountryCode.USA };
        Assert.Contains("\"CountryCode\":840", TestJson.Write(text), StringComparison.Ordinal);
        var store = new Packet_User_Store();
        // The unset fields of a new store packet must be omitted, not written as null.
        Assert.DoesNotContain("null", TestJson.Write(store), StringComparison.Ordinal);
    }

    [Fact]
    public void The_coupon_flag_is_read_only_under_its_wire_spelling()
    {
        var spelled = (Packet_Coupon)TestJson.Read("{\"IsAcivate\":true}", typeof(Packet_Coupon));
        // The serialiser ignores unknown keys by default, so the properly spelled key raises no
        // error and simply leaves the flag false. Renaming the packet field would therefore lose
        // the flag silently.
        var other = (Packet_Coupon)TestJson.Read("{\"IsActivate\":true}", typeof(Packet_Coupon));
        var a = new Data_Coupon();
        a.Set_Packet(spelled);
        var b = new Data_Coupon();
        b.Set_Packet(other);
        Assert.True(a.IsActivate);
        Assert.False(b.IsActivate);
    }

    /// <summary>Masked numbers live only in memory: no record that travels or is saved holds one, so none needs a wire form.</summary>
    [Fact]
    public void Travelling_records_hold_plain_numbers_and_big_integers_travel_as_text()
    {
        Type[] masked = [typeof(DataKit.MaskInt), typeof(DataKit.MaskShort), typeof(DataKit.MaskLong), typeof(DataKit.MaskFloat), typeof(DataKit.MaskBool)];
        // The two save containers are appended because their names carry none of the prefixes
        // RecordTypes selects by.
        foreach (Type type in RecordTypes.All.Append(typeof(GameData)).Append(typeof(User_GameData)))
            foreach (var field in type.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
                Assert.False(masked.Contains(field.FieldType), type.Name + "." + field.Name);
        var options = TestJson.Options;
        // No form of its own: a masked number shows nothing of its value to a serialiser.
        Assert.Equal("{}", JsonSerializer.Serialize((DataKit.MaskInt)(-5), options));
        Assert.Equal("{}", JsonSerializer.Serialize((DataKit.MaskBool)true, options));
        Assert.Equal("\"123456789012345678901234567890\"", JsonSerializer.Serialize(DataKit.XInt.Parse("123456789012345678901234567890"), options));
        // Reading follows the text rules of XInt.Parse, so a leading plus is accepted and dropped.
        Assert.Equal("42", JsonSerializer.Deserialize<DataKit.XInt>("\"+42\"", options).ToString());
        // A refused number must surface as a JsonException, the error callers of the serialiser
        // expect for bad input.
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<DataKit.XInt>("\"-1\"", options));
    }
}
