namespace CrystalNebula.UI.Kit;

/// <summary>The looks of the kit's buttons.</summary>
public enum ButtonStyle
{
    /// <summary>The usual action (blue).</summary>
    Primary,

    /// <summary>Confirm, buy, receive (green).</summary>
    Confirm,

    /// <summary>Cancel, close, a lesser choice (slate).</summary>
    Secondary,

    /// <summary>Reset, delete, give up (red).</summary>
    Danger,

    /// <summary>Nearly white, for buttons a page tints by state.</summary>
    Plain,
}
