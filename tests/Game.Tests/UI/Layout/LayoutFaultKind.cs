namespace CrystalNebula.Game.Tests.UI.Layout;

/// <summary>What is wrong with a control or a text of a page as a player sees it.</summary>
public enum LayoutFaultKind
{
    /// <summary>The pointer at the control's centre hits something else (or nothing).</summary>
    Unreachable,

    /// <summary>A visible element drawn after the control, not inside it, lies over part of it.</summary>
    Overlapped,

    /// <summary>The laid-out text runs outside the label's rectangle.</summary>
    TextOverflow,

    /// <summary>Part of the laid-out text lies outside what shows of it: a mask, the scroll content or the screen.</summary>
    TextCut,

    /// <summary>The control lies partly or wholly off the screen and no scroll view can bring it in.</summary>
    OffScreen,
}
