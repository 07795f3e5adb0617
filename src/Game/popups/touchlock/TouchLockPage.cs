using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Animation;

namespace CrystalNebula.Popups.TouchLock;

/// <summary>
/// The touch lock (window <c>TouchLock</c>): over everything while a request runs, it takes every touch. Whoever
/// shows it hides it in every completion of that request; the requests time out, so it always lifts.
/// </summary>
public sealed class TouchLockPage : UIPage
{
    /// <summary>The waiting line's fade, which shows the line only when the wait lasts.</summary>
    public required Animator Ani_Wait { get; init; }

    protected override void OnInitForm() => OnEnableEvent = _ => SetSibling(true);
}
