namespace CrystalNebula.State;

public partial class GameDataManager
{
    /// <summary>Answer of the reset-time check of the battle cycle.</summary>
    public enum ResetTimeState
    {
        NULL = 0,
        NORESET = 1,
        NEED_RESET = 2,
    }

    /// <summary>Outcome of the server-time fetch; READY is final for the run.</summary>
    public enum ServerTimeState
    {
        NONE = 0,
        CANNOTFIND = 1,
        GETTING = 2,
        READY = 3,
    }

    /// <summary>Answer of a planet level-up.</summary>
    public enum LevelUpResult : byte
    {
        None = 0,
        Success = 1,
        NotExistPlanet = 2,
        LockPlanet = 3,
        LockManager = 4,
        MaxLevel = 5,
        OutOfManagerLv = 6,
        OutOfCrystal = 7,
        Others = 8,
    }
}
