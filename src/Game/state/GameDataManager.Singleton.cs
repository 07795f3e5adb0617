namespace CrystalNebula.State;

// The one-instance registration and the one-time set-up, until the manager derives from the core framework's
// singleton element (which brings Instance, SetInstance, Init and IsInited with the same meaning); then this file goes.
public partial class GameDataManager
{
    private static readonly Lock Gate = new();
    private static GameDataManager? instance;

    /// <summary>The registered manager, or none.</summary>
    public static GameDataManager? Instance
    {
        get
        {
            lock (Gate) return instance;
        }
    }

    /// <summary>Registers the manager (none forgets it); tests use it so that no manager outlives its test.</summary>
    internal static void SetInstance(GameDataManager? value)
    {
        lock (Gate) instance = value;
    }

    public bool IsInited { get; private set; }

    /// <summary>Runs the set-up step the first time; later calls do nothing. Always true.</summary>
    public bool Init()
    {
        if (IsInited) return true;
        OnInit();
        IsInited = true;
        return true;
    }
}
