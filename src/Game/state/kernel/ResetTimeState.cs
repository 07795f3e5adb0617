namespace CrystalNebula.State.Kernel;

/// <summary>Answer of the reset-time check of the battle cycle.</summary>
public enum ResetTimeState
{
    NULL = 0,
    NORESET = 1,
    NEED_RESET = 2,
}
