namespace CrystalNebula.Screens.Main;

/// <summary>An alert that arrived while the game camera was off.</summary>
/// <param name="ArrivalTime">Engine time of arrival; kept, never read.</param>
public readonly record struct PendingAlert(float ArrivalTime, byte Kind, int Value);
