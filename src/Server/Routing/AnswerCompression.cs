namespace CrystalNebula.Server.Routing;

/// <summary>How an answer body is compressed, by the packet codec's compression numbers.</summary>
public enum AnswerCompression
{
    /// <summary>Lite header, body as it is.</summary>
    None = 0,

    /// <summary>Full header, LZ4 fast encoder.</summary>
    Normally = 1,

    /// <summary>Full header, LZ4 high-compression encoder.</summary>
    HeightCompression = 2,
}
