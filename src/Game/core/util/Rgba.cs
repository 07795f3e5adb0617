namespace CrystalNebula.Core.Util;

/// <summary>A colour as red, green, blue and alpha, each nominally in [0, 1].</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f);
