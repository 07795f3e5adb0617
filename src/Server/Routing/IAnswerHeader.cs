namespace CrystalNebula.Server.Routing;

/// <summary>
/// Writes the common header fields of an answer record (<c>Result</c>, <c>RecTime</c>, <c>GameVersion</c>).
/// Every answer record shares that header; this is the one place the server touches it without knowing the type.
/// </summary>
public interface IAnswerHeader
{
    void SetResult(object answer, int result);

    /// <summary>
    /// Stamps the server's time in the game zone (UTC + 9 hours, kind unspecified) and the version of the game
    /// tables the server serves.
    /// </summary>
    void Stamp(object answer, DateTime recTime);
}
