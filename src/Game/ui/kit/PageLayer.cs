namespace CrystalNebula.UI.Kit;

/// <summary>
/// The stacked layers of the game's canvas, back to front: the one rule of what is drawn above what. A page goes
/// into its builder's layer when first created; within a layer the page the navigator showed last is in front (a
/// page its caller shows directly stays where it stands).
/// </summary>
/// <remarks>
/// Input follows the drawing: a tap goes to the topmost target under the pointer, and every frame, panel and
/// backdrop of a layer takes the pointer, so nothing drawn above a control lets a tap fall through to it. On top of
/// that, no control is ever partly covered by another one the player can see:
/// <list type="bullet">
/// <item>The main screen (<see cref="Field"/>, <see cref="Back"/>, <see cref="Front"/>) is laid out so that none of
/// its controls overlaps another: the field's fixed controls and its resting place keep clear of the interface's
/// controls, and the interface's columns do not run into each other.</item>
/// <item>A big window (<see cref="Window"/>) lies between the menu bar's goods strip and its bar, which stay usable
/// over it. The controls of the main screen drawn above the windows' band (the shortcut column) are grouped under a
/// <see cref="GivesWayToWindows"/>; while any page of the window layer is shown, the page navigator has every such
/// group step aside into the strip between a big window's body and the screen's edge (where no window control
/// lies), or hide, and brings it back when the last one hides (<see cref="UIPageRegistry.CoversMainScreen"/>). The
/// close overlay's own mark, which stands under a big window's corner, hides the same way.</item>
/// <item>A big window's frame and its close mark stay on the screen (<see cref="PageKit.BigWindow"/>).</item>
/// <item>Popups, toasts and the top panels cover whatever is under them with their own backdrop.</item>
/// </list>
/// </remarks>
public enum PageLayer
{
    /// <summary>The universe and the battle field under everything; it scrolls under the main interface.</summary>
    Field,

    /// <summary>
    /// Full-screen pages over the field: the main interface, the title, the lobby's characters, and the backdrop and
    /// close overlay the menu bar opens under the big windows.
    /// </summary>
    Back,

    /// <summary>
    /// The big windows (manager, planet, store, skill and option); while one of them is shown, the groups that give
    /// way to windows step aside or hide.
    /// </summary>
    Window,

    /// <summary>The menu bar: the goods strip and the bottom bar (both outside the windows' band) and the shortcut column (which gives way to windows).</summary>
    Front,

    /// <summary>Dialogs, each over its own backdrop.</summary>
    Popup,

    /// <summary>Short messages and results that come and go over the windows.</summary>
    Toast,

    /// <summary>Panels that cover everything: the tutorial, touch lock, fades, loading, debug.</summary>
    Top,
}
