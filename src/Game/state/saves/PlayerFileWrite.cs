using CrystalNebula.Net;

namespace CrystalNebula.State.Saves;

/// <summary>
/// A player file built on the main thread and its disk step; no step when the save was refused outright.
/// <paramref name="Job"/> is a built file's step as a write a newer save can join while it waits; none for a step that only copies the backup.
/// </summary>
public readonly record struct PlayerFileWrite(bool Built, Func<bool>? Write, ISaveFileWrite? Job = null);
