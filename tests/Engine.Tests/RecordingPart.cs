/*
 * Turns lifecycle hooks into text entries, so a test can assert the order of steps as a plain
 * list. Parts given the same Journal list interleave their entries in it, and Tag tells them
 * apart.
 */
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.Tests;

/// <summary>Writes "name:Step" to a shared journal for every lifecycle hook.</summary>
public class RecordingPart : Part
{
    public List<string> Journal { get; set; } = new();

    public string Tag { get; set; } = "";

    public Action<RecordingPart>? OnCreatedAction { get; set; }

    public int CreatedCount { get; private set; }

    protected void Note(LifecycleStep step) => Journal.Add(Tag + ":" + step);

    protected override void OnCreated()
    {
        CreatedCount++;
        Note(LifecycleStep.Created);
        // Runs last, so the callback sees the raised count, and whatever it journals follows this
        // part's Created entry.
        OnCreatedAction?.Invoke(this);
    }

    protected override void OnEnabled() => Note(LifecycleStep.Enabled);

    protected override void OnStarted() => Note(LifecycleStep.Started);

    protected override void OnFrame() => Note(LifecycleStep.Frame);

    protected override void OnDisabled() => Note(LifecycleStep.Disabled);

    protected override void OnDestroyed() => Note(LifecycleStep.Destroyed);

    /// <summary>
    /// Written by hand because the entry carries the argument: tag "a" paused gives
    /// "a:Pause(True)".
    /// </summary>
    protected override void OnPause(bool paused) => Journal.Add(Tag + ":Pause(" + paused + ")");

    protected override void OnQuit() => Note(LifecycleStep.Quit);

    // The counter belongs to this instance; the journal stays shared with the original.
    protected override void OnCloned(CloneMap map) => CreatedCount = 0;
}
