namespace CrystalNebula.UI;

/// <summary>How a <see cref="TabButton"/> shows whether it is selected.</summary>
public enum TabChangeMode : byte
{
    /// <summary>The look never changes.</summary>
    None = 0,

    /// <summary>The selected image is shown and the base image hidden while selected, the reverse otherwise.</summary>
    Image = 1,

    /// <summary>The base image swaps between the selected and the unselected sprite.</summary>
    Sprite = 2,

    /// <summary>The base image is tinted with the selected or the unselected colour.</summary>
    Color = 3,
}
