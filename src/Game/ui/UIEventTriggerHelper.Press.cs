using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.UI.Events;

namespace CrystalNebula.UI;

// The press entries. The routine runs on the tick scheduler's host, not here, so it would outlive this element's
// deactivation; the disable step stops it.
public sealed partial class UIEventTriggerHelper
{
    private TaskSlot pressSlot;

    private void OnPressDownEntry(PointerEventData data)
    {
        downAction?.Invoke(data);
        // Read after the down action, which may have put a fresh routine here.
        if (PressWork is { } work) TickScheduler.RestartTask(ref pressSlot, work);
    }

    private void OnPressUpEntry(PointerEventData data)
    {
        TickScheduler.StopTask(ref pressSlot);
        upAction?.Invoke(data);
    }

    /// <summary>Disabling ends the press routine; the up action is left to a release that still reaches this element.</summary>
    private void CutPress() => TickScheduler.StopTask(ref pressSlot);
}
