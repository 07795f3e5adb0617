namespace CrystalNebula.Screens.Galaxy;

/// <summary>What the next-galaxy button is sent.</summary>
public enum NextGalaxyUnlockCommand
{
    /// <summary>The cost text.</summary>
    Label_Cost = 0,

    /// <summary>The text number of the galaxy to unlock.</summary>
    Label_Galaxy = 1,

    /// <summary>No value: hide the button and play the unlock animation.</summary>
    Event_Unlock = 2,
}
