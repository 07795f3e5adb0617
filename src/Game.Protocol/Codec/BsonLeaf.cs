using DataKit;

namespace CrystalNebula.Protocol.Codec;

/// <summary>Chooses the BSON type of a field from its declared type.</summary>
internal static class BsonLeaf
{
    public static BsonLeafKind Of(Type? declared)
    {
        if (declared is null) return BsonLeafKind.Infer;
        Type type = Nullable.GetUnderlyingType(declared) ?? declared;
        if (type.IsEnum) type = Enum.GetUnderlyingType(type);
        if (type == typeof(long) || type == typeof(ulong) || type == typeof(uint) || type == typeof(MaskLong))
            return BsonLeafKind.Int64;
        if (type == typeof(int) || type == typeof(short) || type == typeof(ushort) || type == typeof(byte)
            || type == typeof(sbyte) || type == typeof(MaskInt) || type == typeof(MaskShort))
            return BsonLeafKind.Int32;
        if (type == typeof(double) || type == typeof(float) || type == typeof(MaskFloat)) return BsonLeafKind.Double;
        if (type == typeof(decimal)) return BsonLeafKind.Decimal;
        if (type == typeof(DateTime)) return BsonLeafKind.Date;
        if (type == typeof(byte[])) return BsonLeafKind.Binary;
        return BsonLeafKind.Infer;
    }
}
