namespace Space_Data;

/// <summary>Severity of a client log sent to the server. Travels and is stored as its number.</summary>
public enum E_LogType : byte
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
