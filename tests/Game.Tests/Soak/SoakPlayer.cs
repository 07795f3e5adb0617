using System.Numerics;
using System.Text;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Input;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.Playthrough;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Soak;

/// <summary>
/// The soak's seeded player: each move picks, by weight, a tap, a hold, a drag or a wheel turn on one of the
/// targets the pointer reaches now (see <see cref="SoakTargets"/>), a tap anywhere on the screen, the back key,
/// keys typed into a selected text field, or a pause with the hands off, all through the engine's real input. After a back key in the game the quit
/// window must be up.
/// </summary>
public sealed class SoakPlayer(SoakGame game, SoakTargets targets, Random random, SoakTrail trail)
{
    private const string Signs = "-_ !?#@.,'\"<>%";

    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);

    /// <summary>How many moves of each kind the player made ("click 812, hold 190, ...").</summary>
    public string Counts() => string.Join(", ", counts.Select(c => c.Key + " " + c.Value));

    private void Count(string kind) => counts[kind] = counts.GetValueOrDefault(kind) + 1;

    public void Move()
    {
        var driver = game.Driver;
        double roll = random.NextDouble();
        if (roll < 0.015)
        {
            Back();
            return;
        }
        if (roll < 0.075)
        {
            TapAnywhere();
            return;
        }
        if (roll < 0.135)
        {
            int frames = 1 + random.Next(120);
            Count("wait");
            trail.Add(game.Played, "wait " + frames + " frames");
            driver.Step(frames);
            return;
        }
        if (roll < 0.235 && game.World.Root.Events.Selected is { } field)
        {
            Type(field);
            return;
        }
        var reachable = targets.Collect(game.World.Engine.World, driver);
        if (reachable.Count == 0)
        {
            trail.Add(game.Played, "nothing to touch; wait");
            driver.Step(UiDriver.SettleFrames);
            return;
        }
        var target = reachable[random.Next(reachable.Count)];
        double how = random.NextDouble();
        if (how < 0.62)
        {
            Count("click");
            trail.Add(game.Played, "click " + PlaythroughPlayer.PathOf(target));
            driver.Click(target);
        }
        else if (how < 0.77)
        {
            float seconds = 0.2f + 3.3f * random.NextSingle();
            Count("hold");
            trail.Add(game.Played, "hold " + seconds.ToString("0.0") + " s " + PlaythroughPlayer.PathOf(target));
            driver.Hold(target, seconds);
        }
        else if (how < 0.92)
        {
            var delta = new Vector2(Spread(500f), Spread(500f));
            int frames = 3 + random.Next(18);
            Count("drag");
            trail.Add(game.Played, "drag " + delta + " in " + frames + " frames " + PlaythroughPlayer.PathOf(target));
            driver.Drag(target, delta, frames);
        }
        else
        {
            float notches = random.Next(2) == 0 ? -(1 + random.Next(4)) : 1 + random.Next(4);
            Count("wheel");
            trail.Add(game.Played, "wheel " + notches + " " + PlaythroughPlayer.PathOf(target));
            driver.Scroll(target, notches);
        }
    }

    private void Back()
    {
        var main = game.Main;
        bool inGame = main.InGame && main.IsBackKeyEnabled && !main.IsLoadingGame;
        Count("back");
        trail.Add(game.Played, "back");
        game.Driver.Back();
        // In the game the back key shows the quit window, an open planet console or not.
        if (inGame && !game.World.Engine.World.QuitRequested && !UiDriver.IsShown(WindowKind.PopQuit))
            throw new SoakFailure("the back key in the game did not show the quit window");
    }

    private void TapAnywhere()
    {
        var screen = game.World.Root.Canvas.SceneObject.Node as RectNode;
        var bounds = screen!.ScreenBounds;
        var at = new Vector2(bounds.X + bounds.Width * random.NextSingle(), bounds.Y + bounds.Height * random.NextSingle());
        Count("tap anywhere");
        trail.Add(game.Played, "tap " + at);
        var engine = game.World.Engine;
        engine.PointerMove(at);
        engine.Click(at);
        game.Driver.Step(2);
    }

    /// <summary>Keys on the selected text field: letters, digits, Hangul and signs, now and then an editing key.</summary>
    private void Type(SceneObject field)
    {
        var text = new StringBuilder();
        var input = game.World.Engine.World.Input;
        int keys = 1 + random.Next(14);
        for (int i = 0; i < keys; i++)
        {
            if (random.Next(6) == 0)
            {
                var key = (EditKey)(1 + random.Next(7));
                text.Append('[').Append(key).Append(']');
                input.Enqueue(new InputEvent(InputEventKind.EditKey, default, Key: key));
                continue;
            }
            int codepoint = random.Next(4) switch
            {
                0 => '0' + random.Next(10),
                1 => 'A' + random.Next(26),
                2 => 0xAC00 + random.Next(11172),
                _ => Signs[random.Next(Signs.Length)],
            };
            text.Append(char.ConvertFromUtf32(codepoint));
            input.Enqueue(new InputEvent(InputEventKind.Character, default, Codepoint: codepoint));
        }
        Count("type");
        trail.Add(game.Played, "type " + text + " into " + PlaythroughPlayer.PathOf(field.Node));
        game.Driver.Step(2);
    }

    private float Spread(float most) => (random.NextSingle() * 2f - 1f) * most;
}
