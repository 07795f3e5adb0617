namespace CrystalNebula.Engine.Art;

/// <summary>Pixel insets of a stretchable frame: the corners keep their size, the edges and middle stretch.</summary>
public readonly record struct NineSliceBorder(int Left, int Top, int Right, int Bottom)
{
    public static NineSliceBorder Uniform(int inset) => new(inset, inset, inset, inset);
    public bool IsEmpty => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
