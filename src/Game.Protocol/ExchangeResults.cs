namespace CrystalNebula.Protocol;

/// <summary>The <c>Result</c> values the server answers; the client treats everything but 1 as failure.</summary>
public static class ExchangeResults
{
    public const int Ok = 1;

    /// <summary>The session is unknown or is not the account asked about.</summary>
    public const int Refused = 0;

    /// <summary>The request body was missing, damaged or not the expected record.</summary>
    public const int Malformed = -1;

    /// <summary>What was asked for does not exist (an empty slot, a post already received).</summary>
    public const int NotFound = -2;
}
