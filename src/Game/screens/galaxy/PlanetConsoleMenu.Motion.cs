using System.Collections;
using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.Tweens;

namespace CrystalNebula.Screens.Galaxy;

// Opening and closing the ring: the controls fly out one after another and back in reverse, and the open ring is
// looked at every half second and closes once nothing has touched it for DelaySec + 0.09 seconds.
public sealed partial class PlanetConsoleMenu
{
    /// <summary>How the open ring is paced.</summary>
    private static readonly WaitForSeconds HalfSecond = new(0.5f);

    private const float MoveSec = 0.2f, StepSec = 0.03f, CloseGrace = 0.09f;

    /// <summary>Opens the ring.</summary>
    public void ViewButtons() => TickScheduler.RestartTask(ref OpenRoutine, OpenButtons());

    /// <summary>Closes an open ring.</summary>
    public void CloseButtons()
    {
        if (!IsOpenedMenu) return;
        TickScheduler.StopTask(ref OpenRoutine);
        TickScheduler.RestartTask(ref CloseRoutine, CloseOnce());
    }

    private IEnumerator OpenButtons()
    {
        IsOpenedMenu = true;
        ForEachControl(static node => node.SceneObject.SetActive(true));
        KillMotions();
        Move(_Panel_Time, TimePos, 0f);
        Move(_Btn_Boost.Node, BoostPos, StepSec);
        Move(_Panel_Collect, CollectPos, 2f * StepSec);
        Move(_Btn_Upgrade.Node, UpgradePos, 3f * StepSec);
        yield return HalfSecond;
        while (IsOpenedMenu && (Now <= ClickTime + DelaySec + CloseGrace || IsPressMenu)) yield return HalfSecond;
        MoveIn();
    }

    private IEnumerator CloseOnce()
    {
        KillMotions();
        MoveIn();
        yield break;
    }

    /// <summary>The controls back to the planet's centre; when the last one arrives they hide and the timer lets go.</summary>
    private void MoveIn()
    {
        IsOpenedMenu = false;
        Move(_Btn_Upgrade.Node, Vector3.Zero, 0f);
        Move(_Panel_Collect, Vector3.Zero, StepSec);
        Move(_Btn_Boost.Node, Vector3.Zero, 2f * StepSec);
        var last = Move(_Panel_Time, Vector3.Zero, 3f * StepSec);
        closedHandler ??= OnClosed;
        if (last is not null) last.OnComplete(closedHandler);
        else OnClosed();
    }

    private Action? closedHandler;

    private void OnClosed()
    {
        // Hiding the upgrade button cuts a hold without its release: the hold ends here instead.
        EndHold();
        ForEachControl(static node => node.SceneObject.SetActive(false));
        if (ServedPlanet is { } planet && planet.OnCollectTimer == timeTextHandler) planet.OnCollectTimer = null;
    }

    private static Tween? Move(Node? node, Vector3 to, float delay) =>
        node is null ? null : node.TweenLocalPosition(to, MoveSec).SetDelay(delay);
}
