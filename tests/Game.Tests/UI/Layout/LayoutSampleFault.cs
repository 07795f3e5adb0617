namespace CrystalNebula.Game.Tests.UI.Layout;

/// <summary>The one fault the layout sample page is built with.</summary>
public enum LayoutSampleFault
{
    None,

    /// <summary>A picture drawn after the right button over its corner.</summary>
    Covered,

    /// <summary>An invisible hit area over the right button.</summary>
    Glass,

    /// <summary>A marked badge over the right button's corner.</summary>
    Badge,

    /// <summary>A note too long for its line.</summary>
    LongText,

    /// <summary>The right button pushed past the screen's right edge.</summary>
    OffScreen,
}
