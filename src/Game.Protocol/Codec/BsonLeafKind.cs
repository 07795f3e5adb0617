namespace CrystalNebula.Protocol.Codec;

/// <summary>The BSON type a field of a given type is written as.</summary>
internal enum BsonLeafKind
{
    /// <summary>Not known from the type: typed by the JSON value.</summary>
    Infer,
    Int32,
    Int64,
    Double,
    Decimal,
    Date,
    Binary,
}
