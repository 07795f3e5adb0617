namespace CrystalNebula.State.Kernel;

/// <summary>Outcome of the server-time fetch; READY is final for the run.</summary>
public enum ServerTimeState
{
    NONE = 0,
    CANNOTFIND = 1,
    GETTING = 2,
    READY = 3,
}
