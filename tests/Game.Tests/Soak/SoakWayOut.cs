using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Soak;

/// <summary>
/// Proves the player is not stuck: closes every open window, topmost first, only through the controls the window
/// shows itself (its close mark, its no, cancel or exit button, the talk's page button, then its other controls and
/// its backdrop in turn), waits out the windows that go by themselves (messages, the
/// touch lock), and then checks that the back key brings up the quit window and that its own "no" closes it.
/// A window that stays open through all of that is a <see cref="SoakFailure"/>. Closing may end the program (an
/// exit button): the caller then starts it again.
/// </summary>
public sealed class SoakWayOut(SoakGame game, SoakTargets targets)
{
    /// <summary>The pages of the running game itself, which stay open: the front, the menu bar, the galaxies, the lobby character.</summary>
    private static readonly WindowKind[] GamePages =
        [WindowKind.Interface_Back, WindowKind.Interface_Front, WindowKind.Galaxy, WindowKind.Characters, WindowKind.TutorialPointer];

    /// <summary>Names of the controls that close a window without doing anything else, best first.</summary>
    private static readonly string[] Closers =
        ["Btn_Close", "Btn_GoodsTableClose", "Btn_Exit", "Btn_No", "Btn_Cancel", "Btn_Click", "Btn_Page", "Btn_OK", "Btn_ComeHere"];

    private readonly List<Node> order = [];

    /// <summary>Moves on one window before it counts as stuck (a long campaign talk takes one tap a line).</summary>
    private const int MovesPerWindow = 120;

    /// <summary>Frames a window with nothing to tap is given to go by itself (ten seconds).</summary>
    private const int PatienceFrames = 600;

    private const int SettleFrames = UiDriver.SettleFrames;

    /// <summary>False when closing ended the program.</summary>
    public bool CloseEverything(Action<string> note) => CloseAll(note) && BackShowsQuit(note);

    private bool CloseAll(Action<string> note)
    {
        WindowKind last = WindowKind.None;
        int moves = 0, waited = 0;
        while (true)
        {
            if (game.World.Engine.World.QuitRequested) return false;
            var top = Topmost();
            if (top == WindowKind.None) return true;
            if (top != last)
            {
                last = top;
                moves = 0;
                waited = 0;
            }
            if (++moves > MovesPerWindow) throw new SoakFailure(top + " stays open after " + MovesPerWindow + " taps on its own controls");
            var control = Control(top, moves - 1);
            if (control is null)
            {
                waited += SettleFrames;
                if (waited > PatienceFrames) throw new SoakFailure(top + " shows no control to close it and does not go by itself");
                game.Driver.Step(SettleFrames);
                continue;
            }
            note("close " + top + " by " + control.SceneObject.Name);
            game.Driver.Click(control);
            game.Driver.Step(SettleFrames);
        }
    }

    // The quit window closes by its own "no", after whatever came up over it meanwhile (a message) is closed.
    private bool BackShowsQuit(Action<string> note)
    {
        if (!game.Main.IsBackKeyEnabled || game.Main.IsLoadingGame) return true;
        // An open planet console stays as it is: the back key belongs to the quit window.
        note("back");
        game.Driver.Back();
        game.Driver.Step(SettleFrames);
        if (!UiDriver.IsShown(WindowKind.PopQuit)) throw new SoakFailure("the back key in the game did not show the quit window");
        if (!CloseAll(note)) return false;
        if (UiDriver.IsShown(WindowKind.PopQuit)) throw new SoakFailure("the quit window does not close by its own controls");
        return true;
    }

    /// <summary>A planet console is open on the galaxy map shown.</summary>
    public static bool ConsoleOpen()
    {
        if (!MenuNavigator.IsCreated || !MenuNavigator.IsActive(WindowKind.Galaxy) || MenuNavigator.Get(WindowKind.Galaxy) is not global::CrystalNebula.Screens.Galaxy.GalaxyInterface galaxy) return false;
        foreach (var console in galaxy.Consoles)
            if (console is { IsOpenedMenu: true }) return true;
        return false;
    }

    /// <summary>The open window drawn over all others, the game's own pages aside; none when only those are open.</summary>
    private static WindowKind Topmost()
    {
        WindowKind best = WindowKind.None;
        (int Layer, int Sibling) bestAt = (-1, -1);
        var open = MenuNavigator.GetActiveKinds();
        for (int i = 0; i < open.Count; i++)
        {
            var kind = open[i];
            if (Array.IndexOf(GamePages, kind) >= 0 || !UiDriver.IsShown(kind)) continue;
            var node = MenuNavigator.Get(kind)!.Node;
            var at = (node.Parent?.GetSiblingIndex() ?? 0, node.GetSiblingIndex());
            if (at.CompareTo(bestAt) <= 0) continue;
            best = kind;
            bestAt = at;
        }
        return best;
    }

    /// <summary>
    /// The control of the window to try on its <paramref name="attempt"/>th tap: the closing controls the pointer
    /// reaches (best first), then its other reachable controls in tree order, then its backdrop, in turn, so a
    /// window whose first choice does not close it is tried with the next.
    /// </summary>
    private Node? Control(WindowKind kind, int attempt)
    {
        var page = MenuNavigator.Get(kind)!.Node;
        var reachable = targets.Collect(page, game.Driver);
        order.Clear();
        for (int c = 0; c < Closers.Length; c++)
        {
            for (int i = 0; i < reachable.Count; i++)
                if (reachable[i].SceneObject.Name == Closers[c]) order.Add(reachable[i]);
        }
        for (int i = 0; i < reachable.Count; i++)
            if (!order.Contains(reachable[i])) order.Add(reachable[i]);
        if (page.Find("Dim") is { } dim && !order.Contains(dim) && game.Driver.Reaches(dim)) order.Add(dim);
        return order.Count == 0 ? null : order[attempt % order.Count];
    }
}
