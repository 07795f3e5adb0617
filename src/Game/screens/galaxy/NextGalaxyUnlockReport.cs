namespace CrystalNebula.Screens.Galaxy;

/// <summary>What the next-galaxy button reports to its owner.</summary>
public enum NextGalaxyUnlockReport
{
    Click = 0,

    /// <summary>The unlock animation has reached its last frame; the button is still hidden when this is reported.</summary>
    Event_UnlockEnd = 1,
}
