using System.Text.Json;
using System.Text.Json.Serialization;

namespace CrystalNebula.Game.Data.Tests.Records;

/// <summary>The wire contract the records must survive: public fields, nulls left out, numeric enums, byte arrays as Base64.</summary>
internal static class TestJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    public static object Read(string json, Type type) => JsonSerializer.Deserialize(json, type, Options)!;
}
