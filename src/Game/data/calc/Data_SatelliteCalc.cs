namespace Space_Data;

/// <summary>Ability totals over the player's satellites whose manager is employed.</summary>
public class Data_SatelliteCalc : IContainerCalcParent
{
}
