namespace CrystalNebula.State.Saves;

/// <summary>A local file's bytes as they lay on the disk (none when it was missing), to put it back as it was.</summary>
public sealed record LocalFileCopy(string Name, byte[]? Bytes);
