namespace CrystalNebula.UI.Kit;

/// <summary>
/// Where a rectangle hangs in its parent. The corner and edge presets fix the size and put the pivot on that
/// corner or edge, so an offset moves inward from it; the stretch presets fill the parent along one or both axes.
/// </summary>
public enum AnchorPreset
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,

    /// <summary>Full width along the top edge; height fixed.</summary>
    StretchTop,

    /// <summary>Full width through the middle; height fixed.</summary>
    StretchMiddle,

    /// <summary>Full width along the bottom edge; height fixed.</summary>
    StretchBottom,

    /// <summary>Full height along the left edge; width fixed.</summary>
    StretchLeft,

    /// <summary>Full height through the centre; width fixed.</summary>
    StretchCenter,

    /// <summary>Full height along the right edge; width fixed.</summary>
    StretchRight,

    /// <summary>The whole parent.</summary>
    Fill,
}
