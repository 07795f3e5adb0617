namespace CrystalNebula.Core.Resources;

/// <summary>Reads a whole local file: false and no bytes when there is none; an empty file gives true and no bytes.</summary>
public delegate bool LocalFileReader(string path, out byte[]? bytes);
