/*
 * Fixes the JSON and BSON forms that JsonCodec gives to records: names, order, types, dates and
 * what is left out. JSON is mostly compared as exact text. BSON is read into a BsonDocument by the
 * MongoDB library, so the stored types are judged apart from JsonCodec's own reader. Further tests
 * feed in bodies built by hand, and the last ones cover the shared settings and preparing
 * contracts before first use.
 */
using System.Text;
using CrystalNebula.Protocol.Codec;
using MongoDB.Bson;
using Xunit;
using static CrystalNebula.Game.Tests.Net.TestRecords;

namespace CrystalNebula.Game.Tests.Net;

public class JsonCodecTests
{
    [Fact]
    public void Json_uses_fields_declared_names_header_first_numeric_enums_base64_and_dates_without_zone()
    {
        // The date is marked as UTC yet must be written without a Z. The bytes 1, 2, 3 become AQID
        // in base64. List fields left null do not appear in the text, while zeros and false are
        // written.
        var record = new Ack_Sample
        {
            Result = 1,
            RecTime = new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc),
            CostType = E_Kind.Crystal,
            PartsData = [1, 2, 3],
        };
        string json = Encoding.UTF8.GetString(JsonCodec.ToJsonBytes(record));
        Assert.Equal(
            "{\"Result\":1,\"RecTime\":\"2025-01-02T03:04:05\",\"GameVersion\":0,\"CostType\":3,\"PartsData\":\"AQID\",\"Rate\":0,\"IsBlock\":false}",
            json);
        Assert.DoesNotContain("null", json);
        // 0xEF is the first byte of a UTF-8 byte order mark, which must not stand before the JSON.
        Assert.NotEqual(0xEF, JsonCodec.ToJsonBytes(record)[0]);
    }

    /// <summary>Dates keep their clock digits both ways, whatever zone a received text names.</summary>
    [Theory]
    [InlineData("\"2025-06-07T08:09:10.5\"", "2025-06-07T08:09:10.5000000")]
    [InlineData("\"2025-06-07T08:09:10Z\"", "2025-06-07T08:09:10.0000000")]
    [InlineData("\"2025-06-07T08:09:10+09:00\"", "2025-06-07T08:09:10.0000000")]
    public void Received_dates_are_not_converted(string text, string expected)
    {
        var record = JsonCodec.FromJsonBytes<Packet_Base>(Encoding.UTF8.GetBytes("{\"RecTime\":" + text + "}"))!;
        // The first 27 characters of the "O" format are the date, the time and seven decimals; the
        // cut drops any zone suffix, and Kind is checked on its own. All zone forms keep their
        // digits, so 08:09:10+09:00 stays 08:09:10 and does not become 23:09:10 of the day before.
        Assert.Equal(expected, record.RecTime!.Value.ToString("O")[..27]);
        Assert.Equal(DateTimeKind.Unspecified, record.RecTime.Value.Kind);
    }

    [Fact]
    public void Sorted_byte_map_round_trips_in_json_and_bson()
    {
        // Added out of order so the result shows sorting by number: 1, 3, 255. Sorting the keys as
        // texts would give 1, 255, 3.
        var record = new Ack_Sample { DicCostume = new SortedList<byte, bool> { [3] = true, [1] = false, [255] = true } };
        Assert.Contains("\"DicCostume\":{\"1\":false,\"3\":true,\"255\":true}", Encoding.UTF8.GetString(JsonCodec.ToJsonBytes(record)));

        Ack_Sample fromJson = JsonCodec.FromJsonBytes<Ack_Sample>(JsonCodec.ToJsonBytes(record))!;
        Ack_Sample fromBson = JsonCodec.FromBsonBytes<Ack_Sample>(JsonCodec.ToBsonBytes(record))!;
        Assert.Equal(record.DicCostume, fromJson.DicCostume);
        Assert.Equal(record.DicCostume, fromBson.DicCostume);
    }

    /// <summary>Every request and answer starts with the common header fields, in their order, in JSON and in BSON.</summary>
    [Fact]
    public void Packets_start_with_the_header_fields_in_json_and_bson()
    {
        string[] header = ["Result", "RecTime", "Platform", "ClientVersion", "GameVersion"];
        // RecTime and ClientVersion are set in each packet because null fields are left out, and a
        // missing one would move the first five keys. Platform and GameVersion may stay 0, as
        // zeros are written.
        object[] packets =
        [
            new Space_Data.Req_GameLoad { Result = 1, RecTime = new DateTime(2025, 1, 1), ClientVersion = "1.0", Key_User = "k", SlotNumber = 2 },
            new Space_Data.Ack_Login { Result = 1, RecTime = new DateTime(2025, 1, 1), ClientVersion = "1.0", Key_User = "k" },
            new Space_Data.Ack_GameSave { Result = 1, RecTime = new DateTime(2025, 1, 1), ClientVersion = "1.0", SaveTime = new DateTime(2025, 1, 1) },
        ];
        foreach (object packet in packets)
        {
            using var json = System.Text.Json.JsonDocument.Parse(JsonCodec.ToJsonBytes(packet));
            string[] jsonKeys = json.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
            string[] bsonKeys = BsonSerializationHelper(JsonCodec.ToBsonBytes(packet)).Names.ToArray();
            Assert.Equal(header, jsonKeys[..header.Length]);
            // Compares the complete key list, so a field written in only one of the two forms
            // fails as well.
            Assert.Equal(jsonKeys, bsonKeys);
        }
        // Fields of a middle class (the identity block) come after the header and before the request's own.
        Assert.Equal("{\"Result\":0,\"Platform\":0,\"GameVersion\":0,\"Key_User\":\"k\",\"LoginValue\":0,\"SlotNumber\":2}",
            Encoding.UTF8.GetString(JsonCodec.ToJsonBytes(new Space_Data.Req_GameLoad { Key_User = "k", SlotNumber = 2 })));
    }

    /// <summary>A BSON body is one document of the record: each value in the BSON type of its field.</summary>
    [Fact]
    public void Bson_gives_each_field_its_own_bson_type()
    {
        // Cost_XInt has 30 digits, more than a 64-bit integer can hold, so it must travel as text.
        var record = new Space_Data.Packet_User_PostBox
        {
            IDX = 5,
            Key_Subject = 7,
            Cost_XInt = "123456789012345678901234567890",
            RecordTime = new DateTime(2025, 2, 3, 4, 5, 6, 789),
        };
        BsonDocument post = BsonSerializationHelper(JsonCodec.ToBsonBytes(record));
        // The type follows the field and not the size of the value: 5 would fit in 32 bits but is
        // stored as Int64.
        Assert.Equal(BsonType.Int64, post["IDX"].BsonType);
        Assert.Equal(5L, post["IDX"].AsInt64);
        Assert.Equal(BsonType.Int32, post["Key_Subject"].BsonType);
        Assert.Equal(BsonType.String, post["Cost_XInt"].BsonType);
        Assert.Equal(BsonType.DateTime, post["RecordTime"].BsonType);
        // The clock digits travel as they are, with no zone conversion.
        Assert.Equal(new DateTime(2025, 2, 3, 4, 5, 6, 789, DateTimeKind.Utc), post["RecordTime"].ToUniversalTime());

        BsonDocument sample = BsonSerializationHelper(JsonCodec.ToBsonBytes(Sample()));
        Assert.Equal(BsonType.Binary, sample["PartsData"].BsonType);
        Assert.Equal([1, 2, 3, 7], sample["PartsData"].AsByteArray);
        Assert.Equal(BsonType.Double, sample["Rate"].BsonType);
        Assert.Equal(BsonType.Int64, BsonSerializationHelper(JsonCodec.ToBsonBytes(new Packet_Base { GameVersion = 3 }))["GameVersion"].BsonType);
        // A whole number in a floating-point field must remain a Double and not shrink to an
        // integer.
        Assert.Equal(BsonType.Double, BsonSerializationHelper(JsonCodec.ToBsonBytes(new Ack_Sample { Rate = 2 }))["Rate"].BsonType);
        Assert.Equal("행성 7", sample["ItemList"][0]["Key_Text"].AsString);
        Assert.Equal(BsonType.Int32, sample["ItemList"][0]["Lv"].BsonType);

        // Both read back into the same record.
        var post2 = JsonCodec.FromBsonBytes<Space_Data.Packet_User_PostBox>(JsonCodec.ToBsonBytes(record))!;
        Assert.Equal((5L, record.Cost_XInt, record.RecordTime), (post2.IDX, post2.Cost_XInt, post2.RecordTime));
        var sample2 = JsonCodec.FromBsonBytes<Ack_Sample>(JsonCodec.ToBsonBytes(Sample()))!;
        Assert.Equal(Sample().PartsData, sample2.PartsData);
        Assert.Equal(Sample().ItemList![0].Key_Text, sample2.ItemList![0].Key_Text);
    }

    /// <summary>A BSON date holds whole milliseconds: finer ticks round down, before 1970 as after.</summary>
    [Theory]
    [InlineData("2025-02-03T04:05:06.7899999", "2025-02-03T04:05:06.7890000")]
    [InlineData("1969-12-31T23:59:59.9995000", "1969-12-31T23:59:59.9990000")]
    [InlineData("0001-01-01T00:00:00.0000000", "0001-01-01T00:00:00.0000000")]
    public void Bson_dates_keep_whole_milliseconds(string sent, string read)
    {
        // The 1969 row separates rounding down from cutting off. That time is half a millisecond
        // before 1970, or -0.5; cutting off gives 0 and would land in 1970, while rounding down
        // gives -1, which is 23:59:59.999. The year 1 row is the smallest DateTime, where a shift
        // to an earlier time would leave the valid range.
        var record = new Packet_Base { RecTime = DateTime.Parse(sent, System.Globalization.CultureInfo.InvariantCulture) };
        var back = JsonCodec.FromBsonBytes<Packet_Base>(JsonCodec.ToBsonBytes(record))!;
        Assert.Equal(read, back.RecTime!.Value.ToString("O", System.Globalization.CultureInfo.InvariantCulture)[..27]);
    }

    /// <summary>Bodies of the older form (dates and byte arrays as texts, 64-bit fields as 32-bit integers) still read.</summary>
    [Fact]
    public void Bson_reads_older_text_forms_and_native_values_alike()
    {
        // "CQk=" is base64 for the bytes 9, 9, so both documents describe the same record. The
        // plain 3 and 1 are stored as Int32 here, although the fields are wider.
        var older = new BsonDocument
        {
            { "Result", 1 },
            { "GameVersion", 3 },
            { "PartsData", "CQk=" },
            { "RecTime", "2025-02-03T04:05:06" },
            { "Rate", 1 },
        };
        var native = new BsonDocument
        {
            { "Result", 1 },
            { "GameVersion", 3L },
            { "PartsData", new BsonBinaryData([9, 9]) },
            { "RecTime", new BsonDateTime(new DateTime(2025, 2, 3, 4, 5, 6, DateTimeKind.Utc)) },
            { "Rate", 1.0 },
        };
        foreach (BsonDocument body in new[] { older, native })
        {
            var record = JsonCodec.FromBsonBytes<Ack_Sample>(body.ToBson())!;
            Assert.Equal([9, 9], record.PartsData);
            Assert.Equal(new DateTime(2025, 2, 3, 4, 5, 6), record.RecTime);
            // The native date is stored as UTC, but the record gets the same digits with no zone
            // mark, just as from the text form.
            Assert.Equal(DateTimeKind.Unspecified, record.RecTime!.Value.Kind);
            Assert.Equal(3L, record.GameVersion);
            Assert.Equal(1.0, record.Rate);
        }
    }

    [Fact]
    public void Bodies_bind_no_type_names()
    {
        // Some JSON libraries take "$type" as the name of a class to create. Here it must be
        // passed over like an unknown property, while Result beside it is still read.
        byte[] json = Encoding.UTF8.GetBytes("{\"$type\":\"System.IO.FileInfo, System.IO\",\"Result\":5}");
        var record = JsonCodec.FromJsonBytes<Packet_Base>(json)!;
        Assert.IsType<Packet_Base>(record);
        Assert.Equal(5, record.Result);
    }

    [Fact]
    public void Records_are_written_as_their_run_time_type()
    {
        // Held in a variable of the base type, so a writer that followed the declared type would
        // silently lose ItemList.
        Packet_Base asBase = Sample();
        Assert.Contains("\"ItemList\"", Encoding.UTF8.GetString(JsonCodec.ToJsonBytes(asBase)));
    }

    [Fact]
    public void Settings_are_one_read_only_object()
    {
        Assert.Same(JsonCodec.Settings, JsonCodec.Settings);
        // The same object serves all callers, so a change by one would reach the others; a
        // serializer from CreateSerializer may still be adjusted.
        Assert.True(JsonCodec.Settings.IsReadOnly);
        Assert.False(JsonCodec.CreateSerializer().IsReadOnly);
    }

    /// <summary>
    /// Contracts built ahead on other threads, with types that can have none among them: those are passed over,
    /// and the records read and write as they do without it.
    /// </summary>
    [Fact]
    public void Contracts_prepared_ahead_on_several_threads_pass_over_types_without_one()
    {
        // List<> has no type argument and Span<int> can't live on the heap, so neither can have a
        // contract. That leaves two of the four.
        Type[] types = [typeof(Packet_Base), typeof(List<>), typeof(Space_Data.GameData), typeof(Span<int>)];
        var built = new int[4];
        // Each call writes only its own slot, so the array needs no lock. All calls must return 2,
        // even when another thread has prepared the same types first.
        Parallel.For(0, built.Length, i => built[i] = JsonCodec.Prepare(types));
        Assert.All(built, count => Assert.Equal(2, count));
        byte[] json = JsonCodec.ToJsonBytes(Sample());
        Assert.Equal(json, JsonCodec.ToJsonBytes(JsonCodec.FromJsonBytes(Sample().GetType(), json)));
    }

    [Fact]
    public void The_start_up_warm_up_builds_the_contracts_of_the_players_saved_records()
    {
        var types = App.StartUpWarmUp.RecordTypes().ToList();
        Assert.Contains(typeof(Space_Data.GameData), types);
        Assert.Contains(typeof(Space_Data.Packet_Header_Old), types);
        // Held to a lower bound, so adding record types does not break the test. The null argument
        // is accepted and the contracts are still built.
        Assert.True(App.StartUpWarmUp.Run(null) > 100);
    }

    /// <summary>
    /// Reads the bytes as a plain document, keeping field order and stored types visible, which a
    /// read into a record would hide.
    /// </summary>
    private static BsonDocument BsonSerializationHelper(byte[] bson) =>
        MongoDB.Bson.Serialization.BsonSerializer.Deserialize<BsonDocument>(bson);
}
