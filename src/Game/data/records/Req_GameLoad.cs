namespace Space_Data;

/// <summary>Asks for the saved blocks of a slot.</summary>
public class Req_GameLoad : Req_UserWork
{
    public byte SlotNumber;
}
