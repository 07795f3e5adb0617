namespace CrystalNebula.Engine.UI.Scrolling;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement
{
    /// <summary>The content moves freely past the ends.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past an end and springs back.</summary>
    Elastic,

    /// <summary>The content stops at the ends.</summary>
    Clamped,
}
