namespace CrystalNebula.Screens.Main;

/// <summary>Which ship gauge the front shows.</summary>
public enum ShipGaugeKind
{
    /// <summary>No ship gauge: the battle ship is not available yet.</summary>
    None = 0,

    /// <summary>Battle-ship points toward calling the battle ship.</summary>
    ChargeGauge = 1,

    /// <summary>Chosen, it changes nothing on screen.</summary>
    ChargeGauge_Full = 2,

    /// <summary>The battle ship is in play.</summary>
    BattleShipGauge = 3,

    /// <summary>The command ship is in play.</summary>
    CommandShipGauge = 4,
}
