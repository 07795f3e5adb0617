using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups.TouchLock;

/// <summary>
/// The touch lock (window <c>TouchLock</c>): over everything while a request runs, it takes every touch. Whoever
/// shows it hides it in every completion of that request; the requests time out, so it always lifts.
/// </summary>
public sealed class TouchLockPage : UIPage
{
    protected override void OnInitForm() => OnEnableEvent = _ => SetSibling(true);
}
