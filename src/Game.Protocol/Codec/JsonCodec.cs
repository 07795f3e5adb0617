using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace CrystalNebula.Protocol.Codec;

/// <summary>
/// Records to UTF-8 JSON or BSON and back, always with the one shared <see cref="Settings"/>. A record's members
/// are written from its farthest base class down, so every packet starts with the common header fields. BSON is
/// the same JSON contract carried as one BSON document of the record, each value in the BSON type of its field.
/// </summary>
/// <remarks>
/// Every operation throws the serializer's error on malformed input or on a body past the game's sizes (see
/// <see cref="NetLimits"/>); the packet and file code above turn that into their failure result. No type names are
/// read from a body: the caller names the record type.
/// </remarks>
public static class JsonCodec
{
    /// <summary>The shared settings: public fields included, nulls omitted, declared names, base members first,
    /// enums as numbers, byte arrays as Base64, dates without zone, compact output. Read-only.</summary>
    public static JsonSerializerOptions Settings { get; } = CreateReadOnly();

    /// <summary>A new, writable settings object equal to <see cref="Settings"/>.</summary>
    public static JsonSerializerOptions CreateSerializer()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
            // NaN and infinities are written as the texts "NaN", "Infinity", "-Infinity" instead of failing the save.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            WriteIndented = false,
            MaxDepth = JsonBounds.MaxDepth,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { BaseFieldsFirst.Apply } },
        };
        options.Converters.Add(new UnspecifiedDateTimeConverter());
        return options;
    }

    /// <summary>UTF-8 JSON (no byte-order mark) of the record, written as its run-time type.</summary>
    public static byte[] ToJsonBytes(object? record) =>
        record is null ? "null"u8.ToArray() : JsonSerializer.SerializeToUtf8Bytes(record, record.GetType(), Settings);

    /// <summary>The record decoded from UTF-8 JSON; default for the literal null.</summary>
    public static T? FromJsonBytes<T>(ReadOnlySpan<byte> json)
    {
        JsonBounds.Check(json);
        return JsonSerializer.Deserialize<T>(json, Settings);
    }

    public static object? FromJsonBytes(Type type, ReadOnlySpan<byte> json)
    {
        JsonBounds.Check(json);
        return JsonSerializer.Deserialize(json, type, Settings);
    }

    /// <summary>The record as one BSON document; a record that is not a JSON object cannot be one and throws.</summary>
    public static byte[] ToBsonBytes(object? record) => BsonBridge.FromJson(ToJsonBytes(record), record?.GetType());

    /// <summary>The record decoded from one BSON document.</summary>
    public static T? FromBsonBytes<T>(byte[] bson) => FromJsonBytes<T>(BsonBridge.ToJson(bson));

    public static object? FromBsonBytes(Type type, byte[] bson) => FromJsonBytes(type, BsonBridge.ToJson(bson));

    /// <summary>
    /// Builds the contracts of the record types now (their members' converters and accessors, a fraction of a
    /// millisecond each the first time and most of the cost of a record's first read or write), so their first use
    /// need not. Safe from any thread: the shared settings keep what is built. Types that can have no contract (open
    /// generics, unsupported members) are passed over. Answers how many were built.
    /// </summary>
    public static int Prepare(IEnumerable<Type> types)
    {
        ArgumentNullException.ThrowIfNull(types);
        int built = 0;
        foreach (var type in types)
        {
            try
            {
                Settings.GetTypeInfo(type);
                built++;
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException)
            {
                // Never read or written as a record.
            }
        }
        return built;
    }

    private static JsonSerializerOptions CreateReadOnly()
    {
        JsonSerializerOptions options = CreateSerializer();
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
