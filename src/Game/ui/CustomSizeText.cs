using System.Numerics;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

/// <summary>
/// A text widget that lays its text out at a high font size (<see cref="Quality"/>) and scales its rectangle down so
/// it appears at <see cref="CustomSize"/>: small text keeps the shapes of a large one.
/// </summary>
public sealed class CustomSizeText : Label
{
    /// <summary>The size the text appears at; authored.</summary>
    public int CustomSize { get; set; } = 30;

    /// <summary>The font size the text is laid out at; authored.</summary>
    public int Quality { get; set; } = 72;

    /// <summary>
    /// Writing lays the text out at <see cref="Quality"/>, stores the size and scales the rectangle's width and height
    /// by size / font size (the depth scale stays). A quality the widget refuses (0 or less) keeps its font size.
    /// </summary>
    public int _CustomSize
    {
        get => CustomSize;
        set
        {
            FontSize = Quality;
            CustomSize = value;
            float scale = (float)CustomSize / FontSize;
            var node = Node;
            node.LocalScale = new Vector3(scale, scale, node.LocalScale.Z);
        }
    }
}
