using System.Numerics;
using CrystalNebula.App;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Game.Tests.Core;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>
/// A headless world for toolkit tests: a host object carrying the tick scheduler's worker (routines started through
/// the scheduler run there), a 720x1280 canvas under an event system, and no static state left over from another
/// test. Pointer positions are screen pixels, y down. Disposing resets the statics again and fails the test when
/// anything was logged as a warning or an error, unless the test said it expects that.
/// </summary>
public sealed class UiScene : IDisposable
{
    public UiScene()
    {
        GameStatics.Reset();
        Host = Engine.World.CreateObject("GameMain").AddPart(new HostPart());
        TickScheduler.CreateWorker(Host);
        Engine.World.CreateObject("EventSystem").AddPart(new EventSystem());
        Canvas = Canvas.Create(Engine.World, "Canvas");
    }

    public HeadlessHost Engine { get; } = new();

    public Part Host { get; }

    public Canvas Canvas { get; }

    /// <summary>Set by a test that provokes a logged warning or error on purpose.</summary>
    public bool ExpectLoggedProblems { get; set; }

    /// <summary>A rectangle whose top-left is <paramref name="topLeft"/> from its parent's (the canvas when none), y down.</summary>
    public RectNode Rect(string name, Vector2 topLeft, Vector2 size, SceneObject? parent = null) =>
        UiFactory.Rect(parent ?? Canvas.SceneObject, name, topLeft, size);

    /// <summary>A rectangle with an invisible hit target, so pointer events reach its object.</summary>
    public RectNode Target(string name, Vector2 topLeft, Vector2 size, SceneObject? parent = null)
    {
        var rect = Rect(name, topLeft, size, parent);
        rect.SceneObject.AddPart(new EmptyGraphic());
        return rect;
    }

    public void Step(int frames = 1) => Engine.RunFrames(frames);

    public void RunFor(float seconds) => Engine.RunFor(seconds);

    /// <summary>Press and release at one point, delivered in the next frame.</summary>
    public void Click(Vector2 at)
    {
        Engine.Click(at);
        Step();
    }

    public void Down(Vector2 at)
    {
        Engine.PointerDown(at);
        Step();
    }

    public void Up(Vector2 at)
    {
        Engine.PointerUp(at);
        Step();
    }

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> in <paramref name="steps"/> frames, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Down(from);
        for (int i = 1; i <= steps; i++)
        {
            Engine.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Up(to);
    }

    public void Dispose()
    {
        var log = Engine.Log;
        GameStatics.Reset();
        Engine.Dispose();
        if (ExpectLoggedProblems) return;
        Assert.True(log.Warnings.Count == 0, "logged warnings: " + string.Join(" | ", log.Warnings));
        Assert.True(log.Errors.Count == 0, "logged errors: " + string.Join(" | ", log.Errors.Select(e => e.Message + " " + e.Exception)));
    }
}

/// <summary>Toolkit tests share the process-wide singletons and registries, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiCollection
{
    public const string Name = "ui toolkit";
}
