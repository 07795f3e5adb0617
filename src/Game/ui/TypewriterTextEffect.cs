using System.Text.RegularExpressions;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

/// <summary>
/// Lets only the first <see cref="visibleCharacterCount"/> characters of its label's text show, the rest of the text
/// keeping its place. Rich-text tags (bold, italic, size, colour, material) count as no character; the label draws
/// them as text, so the pattern only matters for texts that hold them.
/// </summary>
public sealed partial class TypewriterTextEffect : MeshEffect
{
    private int count = -1;

    [GeneratedRegex(@"</?(b|i|size|color|material)(=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex RichTextTag();

    /// <summary>Characters shown from the start of the text; a new value asks the label to rebuild its text, the same one does nothing.</summary>
    public int visibleCharacterCount
    {
        get => count;
        set
        {
            if (value == count) return;
            count = value;
            if (IsAttached && SceneObject.GetPart<Label>() is { } label) label.MaxVisibleGlyphs = GlyphsOf(label.Text, value);
            SetDirty();
        }
    }

    // The label already leaves out the glyphs past the count.
    public override void ModifyMesh(MeshBuilder mesh) { }

    /// <summary>The glyphs the first <paramref name="characters"/> characters of <paramref name="text"/> make: no tags, no line breaks.</summary>
    internal static int GlyphsOf(string? text, int characters)
    {
        if (characters <= 0 || string.IsNullOrEmpty(text)) return 0;
        int end = Math.Min(characters, text.Length);
        int glyphs = end;
        for (int i = 0; i < end; i++)
        {
            if (text[i] == '\n') glyphs--;
        }
        foreach (var tag in RichTextTag().EnumerateMatches(text.AsSpan(0, end))) glyphs -= tag.Length;
        return Math.Max(0, glyphs);
    }
}
