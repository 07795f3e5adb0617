namespace CrystalNebula.Server.Storage;

/// <summary>
/// One error report of a client. It has no place for the account keys the client sends beside it:
/// the sign-in token never reaches storage. <see cref="AccountId"/> is set only for a valid session.
/// </summary>
public sealed record ClientLogEntry(
    string? AccountId,
    DateTime ReceivedAt,
    string? OS,
    string? Model,
    int Memory,
    byte LogType,
    string? Message,
    string? StackTrace);
