using CrystalNebula.Engine;

namespace CrystalNebula.State.Saves;

/// <summary>
/// The local save of the changes made within a frame. A change only asks for it; the end of the frame gathers both
/// player records once, however many changes asked (a held level-up's steps, its rewards, a tap), and hands them to
/// the writer, which builds and writes them and lets the newer files replace ones still waiting. Outside a world,
/// with no frames to wait for, a change saves at once.
/// </summary>
public sealed class FrameSaveState
{
    private readonly Func<World?> world;
    private readonly LocalSaveState localSave;
    private readonly Action<float> endOfFrame;
    private World? hooked;

    /// <param name="world">The world whose frames end the saves; none outside one.</param>
    /// <param name="localSave">The save of both player files.</param>
    public FrameSaveState(Func<World?> world, LocalSaveState localSave)
    {
        this.world = world;
        this.localSave = localSave;
        endOfFrame = _ => Flush();
    }

    /// <summary>A change waits for the end of the frame to be saved.</summary>
    public bool IsPending { get; private set; }

    /// <summary>The saves run so far (each one gather of both files); what a test counts.</summary>
    public int Saves { get; private set; }

    /// <summary>Asks for the save of a change, which every change does; true unless a save run at once was refused.</summary>
    public bool Request()
    {
        if (world() is not { } frames) return SaveNow();
        if (!ReferenceEquals(hooked, frames))
        {
            hooked?.RemoveEndOfFrameHook(endOfFrame);
            frames.AddEndOfFrameHook(endOfFrame);
            hooked = frames;
        }
        IsPending = true;
        return true;
    }

    /// <summary>Saves both files now, built here; a change waiting for the end of the frame is in it and is not saved again.</summary>
    public bool SaveNow()
    {
        IsPending = false;
        Saves++;
        return localSave.Save_UserData();
    }

    /// <summary>
    /// Gathers a waiting change now and hands it over: at the frame's end, before the files are read or replaced, or
    /// the state is cleared.
    /// </summary>
    public void Flush()
    {
        if (!IsPending) return;
        IsPending = false;
        Saves++;
        localSave.Save_UserData(onWriter: true);
    }

    /// <summary>Leaves the world's frames; a waiting change is saved first.</summary>
    public void Detach()
    {
        Flush();
        hooked?.RemoveEndOfFrameHook(endOfFrame);
        hooked = null;
    }
}
