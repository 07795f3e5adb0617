using System.Numerics;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Screens.Galaxy;

// The ring of planet consoles: a pressed planet keeps the console it had when that one was handed out among the
// last three, otherwise it gets the next one, and handing one out closes the two handed out longest ago.
public sealed partial class GalaxyInterface
{
    /// <summary>A planet was pressed: lends it a console, laid out around it and marked pressed.</summary>
    public void PointerDown_Console(PlanetForm form, int radius, float anglePadding, float startAngle, float viewSec, float intervalSec, float delaySec)
    {
        if (AcquireConsole(form, radius, anglePadding, startAngle, viewSec, intervalSec, delaySec) is not { } console) return;
        console.IsPressMenu = true;
        console.Set_ClickRec();
    }

    /// <summary>The planet at <paramref name="planet"/> was released: its console refreshes and opens its ring.</summary>
    public void PointerUp_Console(Node planet)
    {
        if (ConsoleOf(planet) is not { } console) return;
        console.PlanetInfoUpdate();
        console.Set_TimeText();
        console.Set_BoostTimeText();
        console.Set_ClickRec();
        console.IsPressMenu = false;
        console.SetActive(true);
        // A console shown just now skipped the time above: it writes only while shown.
        console.Set_TimeText();
        console.ViewButtons();
    }

    private PlanetConsoleMenu? ConsoleOf(Node planet)
    {
        for (int i = 0; i < ConsoleList.Count; i++)
        {
            if (ConsoleList[i] is { } console && console.Node.Parent == planet) return console;
        }
        return null;
    }

    private PlanetConsoleMenu? AcquireConsole(PlanetForm form, int radius, float anglePadding, float startAngle, float viewSec, float intervalSec, float delaySec)
    {
        int n = ConsoleList.Count;
        if (n == 0) return null;
        int k = NextConsole;
        int w = k - 3;
        if (w < 0) w += n;
        for (int i = 0; i < n; i++)
        {
            if (ConsoleList[i] is not { } owned || owned.Node.Parent != form.Node) continue;
            bool inWindow = w < k ? w < i && i <= k : i > w || i <= k;
            if (inWindow) return owned;
            break;
        }
        if (k >= n) k = 0;
        NextConsole = k + 1;
        ConsoleList[NextConsole % n]?.CloseButtons();
        ConsoleList[(NextConsole + 1) % n]?.CloseButtons();
        if (ConsoleList[k] is not { } console) return null;
        console.Node.SetParent(form.Node, keepWorld: false);
        console.Node.LocalScale = Vector3.One;
        if (console.Node is RectNode rect)
        {
            rect.EnsureLayout();
            rect.AnchoredPosition = Vector2.Zero;
        }
        console.Node.SetAsFirstSibling();
        (form.Node as RectNode)?.EnsureLayout();
        console.Set_ConsoleActionCalc(form.Node.LocalPosition.X < 0f, radius, anglePadding, startAngle, viewSec, intervalSec, delaySec);
        console.Set_Planet(form);
        var view = GalaxyList.ScrollView;
        console.Btn_Upgrade?.AddScrollRectEvent(view);
        console.Btn_Boost?.AddScrollRectEvent(view);
        return console;
    }
}
