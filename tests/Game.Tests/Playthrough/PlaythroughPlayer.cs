using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Game.Tests.Soak;
using CrystalNebula.Game.Tests.Campaign;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.Popups.Store;
using CrystalNebula.Popups.Weapons;
using CrystalNebula.UI.Driver;
using CrystalNebula.Battle.Campaign;

namespace CrystalNebula.Game.Tests.Playthrough;

/// <summary>
/// A player's hands on the running <see cref="SoakGame"/>: taps, holds and the back key through the UI driver,
/// talks read line by line, what the tutorial's guides point at tapped, questions answered yes, units on the field
/// shot at, and waiting as a player waits (the game left running without input). Failures name what the player
/// could not do.
/// </summary>
public sealed class PlaythroughPlayer(SoakGame game, Action<string> note)
{
    /// <summary>The controls that close a window and do nothing else, best first.</summary>
    private static readonly string[] Closers = ["Frame/Btn_Close", "Btn_Close/Mark", "Btn_Close", "Frame/Buttons/Btn_Exit", "Frame/Buttons/Btn_No"];

    /// <summary>
    /// Where a player goes next when the guided control opened a window but the quest asks for one of its tabs,
    /// as the quest's text says ("Open the cannon skills.", "Open the satellite store.").
    /// </summary>
    private static readonly Dictionary<int, (WindowKind Kind, string Name)> QuestTabs = new()
    {
        [60] = (WindowKind.PopSkillMenu, "Tab_Battle"),
        [71] = (WindowKind.PopStore, "Tab_" + StorePage.SummonMenu),
    };

    public UiDriver Driver => game.Driver;

    public GameDataManager Manager => game.Manager;

    public static bool Shown(WindowKind kind) => UiDriver.IsShown(kind);

    public void Tap(WindowKind kind, string path)
    {
        note("tap " + kind + "/" + path);
        Driver.Click(kind, path);
    }

    public void Tap(Node node)
    {
        note("tap " + node.SceneObject.Name);
        Driver.Click(node);
    }

    public void Settle() => Driver.Step(UiDriver.SettleFrames);

    /// <summary>Plays without input for about <paramref name="seconds"/>, as a player watching the screen.</summary>
    public void Wait(double seconds)
    {
        note("wait " + seconds + " s");
        // The hand leaves the screen: a pointer resting on a planet's console would keep it open.
        Driver.Hover(new System.Numerics.Vector2(1f, 1f));
        game.Stride(seconds);
        Settle();
    }

    /// <summary>Frames until the condition holds; a failure naming <paramref name="what"/> after <paramref name="frames"/>.</summary>
    public void Until(Func<bool> condition, string what, int frames = 600)
    {
        for (int i = 0; i < frames && !condition(); i++) game.Step();
        if (!condition()) throw new PlaythroughFailure(what + " did not come within " + frames + " frames");
    }

    /// <summary>Frames a millisecond of wall time apart, so a server's answer arrives, until the condition holds; only a hang fails it.</summary>
    public void UntilAnswered(Func<bool> condition, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > HangGuard.Patience)
                throw new PlaythroughFailure("still waiting for " + what + " after " + clock.Elapsed.TotalSeconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s, the limit against a hang");
            game.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Answers what a tap opened: a yes-or-no question or a purchase question with yes, a summon by taking the
    /// satellite once it has shown. False when nothing of that was open.
    /// </summary>
    public bool Confirm()
    {
        bool answered = false;
        for (int round = 0; round < 4; round++)
        {
            if (Shown(WindowKind.PopNotifyDouble)) Answer(WindowKind.PopNotifyDouble, "Frame/Buttons/Btn_OK");
            else if (Shown(WindowKind.PopBuy)) Answer(WindowKind.PopBuy, "Frame/Buttons/Btn_Yes");
            else if (Shown(WindowKind.PopSatelliteSummon))
            {
                var take = UiDriver.Find(WindowKind.PopSatelliteSummon, "Buttons/Btn_ComeHere");
                Until(() => take.SceneObject.ActiveInHierarchy && Driver.Reaches(take), "the summoned satellite's OK", 1200);
                Answer(WindowKind.PopSatelliteSummon, "Buttons/Btn_ComeHere");
            }
            else break;
            answered = true;
        }
        return answered;
    }

    private void Answer(WindowKind kind, string path)
    {
        note("answer " + kind + ": " + UiDriver.Text(MenuNavigator.Get(kind)!.Node));
        Driver.Click(kind, path);
        Settle();
    }

    /// <summary>Closes the window of the kind through its close mark.</summary>
    public void Close(WindowKind kind)
    {
        for (int i = 0; i < Closers.Length && Shown(kind) && CloserOf(kind) is { } close; i++)
        {
            Tap(close);
            Settle();
        }
        // A window without a close mark goes by itself.
        for (int i = 0; i < 600 && Shown(kind); i++) game.Step();
        if (Shown(kind)) throw new PlaythroughFailure(kind + " (" + PathOf(MenuNavigator.Get(kind)!.Node) + ") has no close mark and does not go by itself");
    }

    /// <summary>
    /// Reads the open talk to its end, a tap a line once it has typed out; answers the last guide it showed whose
    /// control is on the screen.
    /// </summary>
    public RectNode? ReadTalk() => ReadTalk(out _);

    /// <summary>As <see cref="ReadTalk()"/>; <paramref name="guide"/> is the last guide shown, on the screen or not.</summary>
    public RectNode? ReadTalk(out string? guide)
    {
        RectNode? target = null;
        guide = null;
        var talk = MenuNavigator.Get<CampaignTalkPopup>(WindowKind.PopCampaign);
        for (int line = 0; line < 200 && Shown(WindowKind.PopCampaign); line++)
        {
            var next = UiDriver.Find(WindowKind.PopCampaign, "Trans_TextBox/Obj_NextBtn");
            Until(() => !Shown(WindowKind.PopCampaign) || next.SceneObject.ActiveSelf, "the next line of talk " + talk!.CampaignIdx);
            if (!Shown(WindowKind.PopCampaign)) break;
            if (talk!.ShownGuide is { } shown)
            {
                guide = shown.GuideName;
                if (shown.Target is { } guided) target = guided;
            }
            Driver.Click(WindowKind.PopCampaign, "Btn_Page");
            Driver.Step(36);
        }
        if (Shown(WindowKind.PopCampaign)) throw new PlaythroughFailure("the talk " + talk!.CampaignIdx + " does not end");
        return target;
    }

    /// <summary>The units on the field a tap reaches now.</summary>
    public List<SpaceObjectUnit> Targets()
    {
        var found = new List<SpaceObjectUnit>();
        if (BattleSpaceManager.Instance is not { } field) return found;
        foreach (var list in field.Units.DicActiveUnits.Values)
            foreach (var unit in list)
                if (unit.Btn_Touch is { } touch && unit.HP > 0 && Driver.Reaches(touch.Node)) found.Add(unit);
        return found;
    }

    /// <summary>Taps the units within reach, playing on meanwhile, until <paramref name="done"/> holds.</summary>
    public int Shoot(Func<bool> done, string what, double seconds = 600)
    {
        int shots = 0;
        for (double waited = 0; !done(); )
        {
            var targets = Targets();
            if (targets.Count == 0)
            {
                if (waited > seconds) throw new PlaythroughFailure(what + ": no unit came within reach in " + seconds + " s");
                game.Step();
                waited += 1.0 / 60;
                continue;
            }
            foreach (var unit in targets)
            {
                if (done()) break;
                if (unit.Btn_Touch is { } touch && Driver.Reaches(touch.Node))
                {
                    Driver.Click(touch.Node);
                    shots++;
                    waited += 2.0 / 60;
                }
            }
            if (shots > 5000) throw new PlaythroughFailure(what + " not done after " + shots + " shots");
        }
        return shots;
    }

    /// <summary>
    /// Follows the first run's tutorial to its end as a player does: reads each talk, taps what its guide points
    /// at (closing the window over the menu bar first, saying yes to the question a tap asks, holding a level-up
    /// and waiting for crystals when one tap is not enough), and shoots at the field for the battle steps.
    /// Answers the quests cleared, in order.
    /// </summary>
    public List<int> FollowTutorial(int chain)
    {
        var cleared = new List<int>();
        Manager.CampaignQuestCleared += cleared.Add;
        try
        {
            for (int step = 0; step < 80 && !CampaignProgressManager.Current.Is_ChainCleared(chain); step++)
            {
                string? guide = null;
                RectNode? target = Shown(WindowKind.PopCampaign) ? ReadTalk(out guide) : null;
                var goal = CampaignGuideTargets.Of(guide);
                if (target is null && goal.HasWidget) target = LookFor(goal);
                var progress = CampaignProgressManager.Get_ProgressQuestList();
                if (progress.Count == 0)
                {
                    Until(() => Shown(WindowKind.PopCampaign) || CampaignProgressManager.Get_ProgressQuestList().Count > 0
                        || CampaignProgressManager.Current.Is_ChainCleared(chain), "the tutorial's next talk after quest " + string.Join(",", cleared));
                    continue;
                }
                int quest = progress[0].IDX;
                note("tutorial quest " + quest + (target is null ? " on the field" : " at " + PathOf(target)));
                if (target is null) Shoot(() => !CampaignProgressManager.Is_ProgressQuest(quest), "tutorial quest " + quest);
                else Use(target, goal, () => !CampaignProgressManager.Is_ProgressQuest(quest), "tutorial quest " + quest);
                if (CampaignProgressManager.Is_ProgressQuest(quest) && QuestTabs.TryGetValue(quest, out var tab))
                {
                    if (Shown(WindowKind.PopCampaign)) ReadTalk();
                    Tap(UiDriver.FindByName(MenuNavigator.Get(tab.Kind)!.Node, tab.Name));
                    Settle();
                }
                Settle();
            }
        }
        finally
        {
            Manager.CampaignQuestCleared -= cleared.Add;
        }
        if (!CampaignProgressManager.Current.Is_ChainCleared(chain))
            throw new PlaythroughFailure("the tutorial did not end; cleared " + string.Join(",", cleared));
        return cleared;
    }

    /// <summary>
    /// A guided control that was not on the screen during the talk: a control of the planet console shows once
    /// the planet is tapped; others are looked for on every open page.
    /// </summary>
    private RectNode LookFor(CampaignGuideTarget goal)
    {
        if (goal.Kind == WindowKind.Galaxy && Named(goal.ObjectName) is null) Tap(UiDriver.FindByName(MenuNavigator.Get(WindowKind.Galaxy)!.Node, "Btn_Planet"));
        return Named(goal.ObjectName) ?? throw new PlaythroughFailure("the guided '" + goal.ObjectName + "' is nowhere on the screen");
    }

    private static RectNode? Named(string name)
    {
        var open = MenuNavigator.GetActiveKinds();
        for (int i = open.Count - 1; i >= 0; i--)
        {
            try
            {
                if (UiDriver.FindByName(MenuNavigator.Get(open[i])!.Node, name) is RectNode rect && rect.SceneObject.ActiveInHierarchy) return rect;
            }
            catch (UiDriverException)
            {
            }
        }
        return null;
    }

    /// <summary>Taps (or holds) the control until <paramref name="done"/> holds, waiting for crystals between tries.</summary>
    private void Use(RectNode target, CampaignGuideTarget goal, Func<bool> done, string what)
    {
        for (int attempt = 0; attempt < 40 && !done(); attempt++)
        {
            // A talk that a tap opened is read first, as it covers the screen.
            if (Shown(WindowKind.PopCampaign)) ReadTalk();
            if (done()) break;
            if (!target.SceneObject.ActiveInHierarchy && goal.HasWidget) target = LookFor(goal);
            // A guide on the control that brings its own up (the planet for its console) moves on once that is shown.
            if (goal.Fallback.Length > 0 && target.SceneObject.Name == goal.Fallback) target = LookFor(goal);
            if (!Driver.Reaches(target)) CloseOver(target);
            if (!Driver.Reaches(target)) throw new PlaythroughFailure(what + ": '" + target.SceneObject.Name + "' cannot be reached");
            if (attempt == 0) Tap(target);
            else
            {
                note("hold " + target.SceneObject.Name);
                Driver.Hold(target, 2f);
            }
            Confirm();
            Settle();
            if (!done() && attempt == 0 && QuestTabsFor(target)) return;
            if (!done()) Wait(30);
        }
        if (!done()) throw new PlaythroughFailure(what + ": tapping '" + target.SceneObject.Name + "' does not clear it");
    }

    // The guided control opened the window whose tab the quest asks for.
    private static bool QuestTabsFor(RectNode target)
    {
        foreach (var (kind, _) in QuestTabs.Values)
            if (Shown(kind) && target.SceneObject.GetParentPage() == WindowKind.Interface_Front) return true;
        return false;
    }

    /// <summary>
    /// Closes every open window over the running game through its own close control, the newest first; a window
    /// with none (a picture shown over another window) is left for the window it belongs to, or to go by itself.
    /// </summary>
    public void CloseAll()
    {
        for (int pass = 0; pass < 20; pass++)
        {
            bool closed = false, left = false;
            var open = MenuNavigator.GetActiveKinds();
            for (int i = open.Count - 1; i >= 0; i--)
            {
                var kind = open[i];
                if (IsGamePage(kind) || !Shown(kind) || IsNested(kind)) continue;
                if (kind == WindowKind.PopCampaign) ReadTalk();
                else if (CloserOf(kind) is { } closer)
                {
                    Tap(closer);
                    Settle();
                }
                else
                {
                    left = true;
                    continue;
                }
                closed = true;
            }
            if (!left && !closed) return;
            if (!closed) break;
        }
        var still = MenuNavigator.GetActiveKinds();
        for (int i = still.Count - 1; i >= 0; i--)
            if (!IsGamePage(still[i]) && Shown(still[i]) && !IsNested(still[i])) Close(still[i]);
    }

    private Node? CloserOf(WindowKind kind)
    {
        var page = MenuNavigator.Get(kind)!;
        foreach (string path in Closers)
            if (page.Node.Find(path) is { } close && close.SceneObject.ActiveInHierarchy && Driver.Reaches(close)) return close;
        return null;
    }

    // A page shown inside another window's (a satellite's body view) goes with that window.
    private static bool IsNested(WindowKind kind) => MenuNavigator.Get(kind)?.Node.Parent is { } parent && parent.SceneObject.GetParentPage() != WindowKind.None;

    private static bool IsGamePage(WindowKind kind) =>
        kind is WindowKind.Interface_Back or WindowKind.Interface_Front or WindowKind.Galaxy or WindowKind.Characters or WindowKind.BG01
            or WindowKind.TutorialPointer;

    /// <summary>Closes the open windows, topmost first, until the target is within reach.</summary>
    private void CloseOver(RectNode target)
    {
        var open = MenuNavigator.GetActiveKinds();
        for (int i = open.Count - 1; i >= 0 && !Driver.Reaches(target); i--)
        {
            var kind = open[i];
            if (IsGamePage(kind) || !Shown(kind) || IsNested(kind)) continue;
            Close(kind);
        }
    }

    /// <summary>The planet's own button on the galaxy map (its form registers with the battle field).</summary>
    public RectNode PlanetButton(int planet)
    {
        var form = BattleSpaceManager.Instance?.Get_PlanetForm(planet) ?? throw new PlaythroughFailure("planet " + planet + " is not on the map");
        return (RectNode)(form.Node.Find("Btn_Planet") ?? throw new PlaythroughFailure("planet " + planet + " has no button"));
    }

    /// <summary>Scrolls the map to the planet when it is off the screen, and taps it.</summary>
    public void TapPlanet(int planet)
    {
        var button = PlanetButton(planet);
        if (!Driver.Reaches(button)) CloseAll();
        if (!Driver.Reaches(button)) Driver.ScrollIntoView(button);
        Tap(button);
        Settle();
    }

    /// <summary>
    /// Waits as a player does until <paramref name="enough"/> holds, the game running without input a minute at
    /// a time (a talk that comes meanwhile read, a question answered); a failure after <paramref name="hours"/>
    /// of game time.
    /// </summary>
    public void WaitUntil(Func<bool> enough, string what, double hours = 12, double stride = 60)
    {
        var end = game.Played + TimeSpan.FromHours(hours);
        while (!enough())
        {
            if (game.Played > end) throw new PlaythroughFailure(what + " did not come in " + hours + " h of game time");
            game.Stride(stride);
            if (Shown(WindowKind.PopCampaign)) ReadTalk();
            Confirm();
        }
    }

    /// <summary>Opens the planet's console and taps (or holds, for <paramref name="hold"/> seconds) its upgrade button.</summary>
    public void Upgrade(int planet, float hold)
    {
        var form = BattleSpaceManager.Instance!.Get_PlanetForm(planet)!;
        if (form.Node.Find("Btn_Upgrade") is not { } found || !found.SceneObject.ActiveInHierarchy) TapPlanet(planet);
        var upgrade = UiDriver.FindByName(form.Node, "Btn_Upgrade");
        if (hold <= 0f) Tap(upgrade);
        else
        {
            note("hold " + upgrade.SceneObject.Name + " for " + hold + " s");
            Driver.Hold(upgrade, hold);
        }
        Settle();
    }

    /// <summary>Closes whatever is open and taps a button of the menu bar.</summary>
    public void OpenFromBar(string button)
    {
        CloseAll();
        Tap(WindowKind.Interface_Front, button);
        Settle();
    }

    /// <summary>Opens the weapon bar's fan and picks the weapon.</summary>
    public void ChooseWeapon(F_WeaponType weapon)
    {
        var back = MenuNavigator.Get(WindowKind.Interface_Back)!.Node;
        var bar = back.SceneObject.GetPartInChildren<WeaponSelectBar>() ?? throw new PlaythroughFailure("the game has no weapon bar");
        var button = bar.WeaponIconItemList.Single(b => b.Weapon == weapon).Node.Find(WeaponButton.PathButton)!;
        if (!button.SceneObject.ActiveInHierarchy || !Driver.Reaches(button))
        {
            Tap(bar.Node.Find(WeaponSelectBar.PathToggle)!);
            Driver.Step(30);
        }
        Tap(button);
        Settle();
    }

    /// <summary>Taps units within reach until one of them loses life.</summary>
    public void HitUnit(string what)
    {
        for (int round = 0; round < 600; round++)
        {
            var targets = Targets();
            if (targets.Count == 0)
            {
                game.Step();
                continue;
            }
            var unit = targets[0];
            int life = unit.HP;
            Driver.Click(unit.Btn_Touch!.Node);
            Driver.Step(20);
            if (unit.HP < life || !unit.SceneObject.ActiveInHierarchy) return;
        }
        throw new PlaythroughFailure("no unit lost life to the " + what + " weapon");
    }

    /// <summary>Taps the boss's parts within reach until one of them loses life.</summary>
    public void HitPart(SpaceObjectUnit boss, string what)
    {
        for (int round = 0; round < 1200; round++)
        {
            foreach (var part in boss.PartsData)
            {
                if (part.Btn_Touch is not { } touch || part.HP <= 0 || !Driver.Reaches(touch.Node)) continue;
                int life = part.HP;
                Driver.Click(touch.Node);
                Driver.Step(20);
                if (part.HP < life) return;
            }
            game.Step();
        }
        throw new PlaythroughFailure("no part of the boss lost life to the " + what + " weapon");
    }

    public static string PathOf(Node node)
    {
        var names = new List<string>();
        for (var n = node; n is not null; n = n.Parent) names.Add(n.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
