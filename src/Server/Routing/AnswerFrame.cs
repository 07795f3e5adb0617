namespace CrystalNebula.Server.Routing;

/// <summary>The frame every answer is sent in: Lite or Full header, JSON or BSON body. A setting.</summary>
public readonly record struct AnswerFrame(AnswerCompression Compression, bool Bson)
{
    public static AnswerFrame LiteJson => new(AnswerCompression.None, false);

    public bool IsValid => Compression is AnswerCompression.None or AnswerCompression.Normally
        or AnswerCompression.HeightCompression;
}
