using Space_Data;

namespace CrystalNebula.Screens;

public sealed partial class ManagerPortraitForm
{
    /// <summary>The manager the cell shows, or none; the satellite sub-page finds a manager's cell by it.</summary>
    public Data_ManagerInfo? ManagerInfo { get; private set; }

    /// <summary>Keeps the manager record it is given (any other item clears it).</summary>
    public override void Work(object? item) => ManagerInfo = item as Data_ManagerInfo;
}
