namespace Space_Data;

/// <summary>Common part of the two save containers.</summary>
public class GameData_Parent
{
    public string? Key_LastSaveDevice;
    public string? Key_LastSaveAccount;
    public bool IsLogined;
    public bool IsBlock;

    /// <summary>True until the owner fills the container.</summary>
    public bool IsDataNull = true;
}
