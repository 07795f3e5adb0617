namespace CrystalNebula.Protocol.Storage;

/// <summary>What the game server's start found of its database file.</summary>
public enum ServerStorageOutcome
{
    /// <summary>The file opened and checked out.</summary>
    Opened,

    /// <summary>The file could not be opened or read: it was set aside and a new one made.</summary>
    SetAside,

    /// <summary>The folder cannot be written: the server keeps its records in memory for this run.</summary>
    NotWritable,

    /// <summary>The disk is full: the server keeps its records in memory for this run.</summary>
    DiskFull,
}
