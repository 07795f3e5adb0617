namespace Space_Data;

/// <summary>A client log line for the server.</summary>
public class Req_Log : Req_UserWork
{
    public string? OS;
    public string? Model;
    public int Memory;
    public E_LogType LogType;
    public string? Message;
    public string? StackTrace;
}
