namespace CrystalNebula.UI;

/// <summary>
/// Built-in texts of the text outline effects: the names of the shaders for which an effect zeroes the second texture
/// coordinate of its copies, one for each effect.
/// </summary>
public static class TextOutlineTexts
{
    public const string OutlineShadowShader = "Text/OutlineShadow";

    public const string EightWayOutlineShader = "Text/EightWayOutline";
}
