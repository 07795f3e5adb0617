namespace Space_Data;

/// <summary>Ability totals over the player's ship girls (each counts for her two abilities).</summary>
public class Data_ShipGirlCalc : IContainerCalcParent
{
}
