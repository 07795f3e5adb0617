using CrystalNebula.Protocol.Codec;
using Space_Data;
using UIKit;

namespace CrystalNebula.Text;

/// <summary>
/// The game's built-in local texts: content/texts/LocalTexts.json, embedded in the game assembly, so they exist
/// before any table has been downloaded and cannot go missing with a data folder.
/// </summary>
public static class LocalTextContent
{
    /// <summary>The name the game project gives the embedded file.</summary>
    public const string ResourceName = "CrystalNebula.Text.LocalTexts.json";

    private static readonly Lazy<Dictionary<CountryCode, Dictionary<int, string>>> Table = new(BuildDefault);

    /// <summary>A fresh copy of the authored entries, for a local text manager's <see cref="LocalTextManager.LocalTexts"/>.</summary>
    /// <exception cref="InvalidOperationException">When the assembly was built without the file (a build fault).</exception>
    public static TextInfo?[] Load()
    {
        using var stream = typeof(LocalTextContent).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("The game was built without its local texts (" + ResourceName + ").");
        using var buffer = new MemoryStream();
        stream.CopyTo(buffer);
        return JsonCodec.FromJsonBytes<TextInfo?[]>(buffer.GetBuffer().AsSpan(0, (int)buffer.Length)) ?? [];
    }

    /// <summary>
    /// The built-in text of the number in the country (else <see cref="CountryCode.International"/>), read from the
    /// embedded content itself: for the game's own words when no local text manager exists.
    /// </summary>
    internal static string Find(int number, CountryCode country) => LocalTextManager.FindLocalText(Table.Value, country, number);

    private static Dictionary<CountryCode, Dictionary<int, string>> BuildDefault()
    {
        var table = new Dictionary<CountryCode, Dictionary<int, string>>();
        LocalTextManager.BuildTable(Load(), table);
        return table;
    }
}
