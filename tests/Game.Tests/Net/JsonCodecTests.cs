using System.Text;
using CrystalNebula.Net;
using MongoDB.Bson;
using Xunit;
using static CrystalNebula.Game.Tests.Net.TestRecords;

namespace CrystalNebula.Game.Tests.Net;

public class JsonCodecTests
{
    [Fact]
    public void Json_uses_fields_declared_names_numeric_enums_base64_and_dates_without_zone()
    {
        var record = new Ack_Sample
        {
            Result = 1,
            RecTime = new DateTime(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc),
            CostType = E_Kind.Crystal,
            PartsData = [1, 2, 3],
        };
        string json = Encoding.UTF8.GetString(JsonCodec.ToJsonBytes(record));
        Assert.Equal(
            "{\"CostType\":3,\"PartsData\":\"AQID\",\"Rate\":0,\"IsBlock\":false,\"Result\":1,\"RecTime\":\"2025-01-02T03:04:05\",\"GameVersion\":0}",
            json);
        Assert.DoesNotContain("null", json);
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
        Assert.Equal(expected, record.RecTime!.Value.ToString("O")[..27]);
        Assert.Equal(DateTimeKind.Unspecified, record.RecTime.Value.Kind);
    }

    [Fact]
    public void Sorted_byte_map_round_trips_in_json_and_bson()
    {
        var record = new Ack_Sample { DicCostume = new SortedList<byte, bool> { [3] = true, [1] = false, [255] = true } };
        Assert.Contains("\"DicCostume\":{\"1\":false,\"3\":true,\"255\":true}", Encoding.UTF8.GetString(JsonCodec.ToJsonBytes(record)));

        Ack_Sample fromJson = JsonCodec.FromJsonBytes<Ack_Sample>(JsonCodec.ToJsonBytes(record))!;
        Ack_Sample fromBson = JsonCodec.FromBsonBytes<Ack_Sample>(JsonCodec.ToBsonBytes(record))!;
        Assert.Equal(record.DicCostume, fromJson.DicCostume);
        Assert.Equal(record.DicCostume, fromBson.DicCostume);
    }

    [Fact]
    public void Bson_speaks_the_json_keys_and_reads_native_bson_values()
    {
        byte[] bson = JsonCodec.ToBsonBytes(Sample());
        var document = BsonSerializationHelper(bson);
        Assert.Equal(1, document["Result"].AsInt32);
        Assert.Equal(1L << 40, document["GameVersion"].AsInt64);
        Assert.Equal(3, document["CostType"].AsInt32);
        Assert.Equal("행성 7", document["ItemList"][0]["Key_Text"].AsString);

        // A peer that writes native BSON binary and dates is read into the same record.
        var native = new BsonDocument
        {
            { "Result", 1 },
            { "PartsData", new BsonBinaryData([9, 9]) },
            { "RecTime", new BsonDateTime(new DateTime(2025, 2, 3, 4, 5, 6, DateTimeKind.Utc)) },
            { "Rate", 1.5 },
        };
        var record = JsonCodec.FromBsonBytes<Ack_Sample>(native.ToBson())!;
        Assert.Equal([9, 9], record.PartsData);
        Assert.Equal(new DateTime(2025, 2, 3, 4, 5, 6), record.RecTime);
        Assert.Equal(1.5, record.Rate);
    }

    [Fact]
    public void Bodies_bind_no_type_names()
    {
        byte[] json = Encoding.UTF8.GetBytes("{\"$type\":\"System.IO.FileInfo, System.IO\",\"Result\":5}");
        var record = JsonCodec.FromJsonBytes<Packet_Base>(json)!;
        Assert.IsType<Packet_Base>(record);
        Assert.Equal(5, record.Result);
    }

    [Fact]
    public void Records_are_written_as_their_run_time_type()
    {
        Packet_Base asBase = Sample();
        Assert.Contains("\"ItemList\"", Encoding.UTF8.GetString(JsonCodec.ToJsonBytes(asBase)));
    }

    [Fact]
    public void Settings_are_one_read_only_object()
    {
        Assert.Same(JsonCodec.Settings, JsonCodec.Settings);
        Assert.True(JsonCodec.Settings.IsReadOnly);
        Assert.False(JsonCodec.CreateSerializer().IsReadOnly);
    }

    private static BsonDocument BsonSerializationHelper(byte[] bson) =>
        MongoDB.Bson.Serialization.BsonSerializer.Deserialize<BsonDocument>(bson);
}
