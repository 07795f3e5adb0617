namespace CrystalNebula.Protocol.Storage;

/// <summary>Why a folder takes no more writes, as a player can be told it.</summary>
public enum StorageFault
{
    /// <summary>The folder takes writes, or it failed for another reason.</summary>
    None,

    /// <summary>The folder (or the file) may not be written: its permissions, an immutable or read-only file system.</summary>
    NotWritable,

    /// <summary>The disk the folder is on has no room left.</summary>
    DiskFull,
}
