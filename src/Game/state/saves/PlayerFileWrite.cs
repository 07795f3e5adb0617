namespace CrystalNebula.State.Saves;

/// <summary>A player file built on the main thread and its disk step; no step when the save was refused outright.</summary>
public readonly record struct PlayerFileWrite(bool Built, Func<bool>? Write);
