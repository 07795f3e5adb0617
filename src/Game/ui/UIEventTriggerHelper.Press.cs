using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

// The press entries. The routine runs on the tick scheduler's host, not here, so it would outlive this element's
// deactivation; the disable step stops it.
public sealed partial class UIEventTriggerHelper
{
    private TaskSlot pressSlot;

    // pressHeld: a press entry saw the down and not yet the up. pressCut: that press was ended by disabling, so its
    // release, should the object be shown again before it, calls no up action. The next down clears both.
    private bool pressHeld;
    private bool pressCut;

    private void OnPressDownEntry(PointerEventData data)
    {
        pressHeld = true;
        pressCut = false;
        downAction?.Invoke(data);
        // Read after the down action, which may have put a fresh routine here.
        if (PressWork is { } work) TickScheduler.RestartTask(ref pressSlot, work);
    }

    private void OnPressUpEntry(PointerEventData data)
    {
        TickScheduler.StopTask(ref pressSlot);
        pressHeld = false;
        if (!pressCut) upAction?.Invoke(data);
    }

    private void CutPress()
    {
        TickScheduler.StopTask(ref pressSlot);
        if (pressHeld) pressCut = true;
        pressHeld = false;
    }
}
