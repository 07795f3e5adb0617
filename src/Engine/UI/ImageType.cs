namespace CrystalNebula.Engine.UI;

public enum ImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their pixel size, edges and middle stretch.</summary>
    Sliced,

    /// <summary>Only a part of the picture, as far as <see cref="Image.FillAmount"/> reaches by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
