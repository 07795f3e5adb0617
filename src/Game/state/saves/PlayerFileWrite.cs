namespace CrystalNebula.State.Saves;

/// <summary>
/// A player file built on the main thread and its disk step; no step when the save was refused outright.
/// <paramref name="File"/> names the file a built save writes, so a newer one replaces it while it waits; none for a step that only copies the backup.
/// </summary>
public readonly record struct PlayerFileWrite(bool Built, Func<bool>? Write, string? File = null);
