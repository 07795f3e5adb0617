namespace CrystalNebula.Engine.Scene;

/// <summary>
/// The steps of a <see cref="Part"/>'s life, in the order the world runs them. This is the single statement
/// of the lifecycle; the hooks on <see cref="Part"/> refer here. All steps run on the main thread.
/// </summary>
public enum LifecycleStep
{
    /// <summary>
    /// Once, the first time the part's object is active in the hierarchy: inside the call that made it so
    /// (<c>AddPart</c> on an active object, <c>SetActive(true)</c>, a re-parent, a clone or a scene activation),
    /// before that call returns. A parent may activate children from its own created step; theirs run at once, nested.
    /// Runs whether or not the part is enabled.
    /// </summary>
    Created,

    /// <summary>Each time the part becomes enabled while its object is active in the hierarchy (right after created).</summary>
    Enabled,

    /// <summary>Once, at the start of the part's first frame step, before its first <see cref="Frame"/>.</summary>
    Started,

    /// <summary>Every frame while enabled and active, after input and before tasks; parts run in the order they were enabled.</summary>
    Frame,

    /// <summary>
    /// Once, when the part or its object is about to be destroyed at the end of the frame, before anything of that
    /// destroy happens: the subtree is still whole and active, and nothing in it is disabled or marked yet. Runs for
    /// the object's parts, then down its children (children moved in during the step included). A part may move
    /// children out of the doomed subtree here; they are then not destroyed and stay as active as their new place
    /// makes them. Only for parts that were created.
    /// </summary>
    Destroying,

    /// <summary>Each time an enabled part stops being enabled and active (its flag, its object, an ancestor, or destroy). Its tasks stop first.</summary>
    Disabled,

    /// <summary>Once, when the part or its object is destroyed at the end of the frame; only for parts that were created.</summary>
    Destroyed,

    /// <summary>When the application is paused (true: minimised or focus lost) or resumed (false); enabled parts only.</summary>
    Pause,

    /// <summary>Once, when the application quits, before the final disable and destroy steps; enabled parts only.</summary>
    Quit,
}
