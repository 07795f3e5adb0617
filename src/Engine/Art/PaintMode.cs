namespace CrystalNebula.Engine.Art;

/// <summary>How the <see cref="Painter"/> combines new paint with the pixels already there.</summary>
public enum PaintMode
{
    /// <summary>Source-over alpha blending.</summary>
    Normal,
    /// <summary>Only over pixels already drawn, keeping their alpha: shading and details inside a silhouette.</summary>
    Atop,
    /// <summary>Additive light: glows and highlights.</summary>
    Add,
    /// <summary>Removes coverage from what is there: holes and notches.</summary>
    Erase,
}
