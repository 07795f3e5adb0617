namespace CrystalNebula.UI.Kit;

/// <summary>
/// The stacked layers of the game's canvas, back to front. A page is placed in its layer when first created; within
/// a layer the page shown last is in front.
/// </summary>
public enum PageLayer
{
    /// <summary>The universe and the battle field under everything.</summary>
    Field,

    /// <summary>Full-screen pages over the field: the main interface, the title.</summary>
    Back,

    /// <summary>The menu bar and what stays over the main pages.</summary>
    Front,

    /// <summary>Windows and dialogs.</summary>
    Popup,

    /// <summary>Short messages and results that come and go over the windows.</summary>
    Toast,

    /// <summary>Panels that cover everything: touch lock, fades, loading, debug.</summary>
    Top,
}
