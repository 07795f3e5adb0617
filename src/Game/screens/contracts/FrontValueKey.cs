namespace CrystalNebula.Screens.Contracts;

/// <summary>Keys of the values the main interface front takes (window <c>Interface_Back</c>), both flags.</summary>
public enum FrontValueKey
{
    /// <summary>Shows or hides the debuff mark.</summary>
    Event_Debuf = 0,

    /// <summary>Shows or hides the quest notice; false drops it.</summary>
    Event_Quest = 1,
}
