using System.Globalization;
using System.Text.RegularExpressions;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Popups.Debug;

/// <summary>
/// A developer's running log (window <c>Debug</c>, debug builds only) in one text: each <see cref="AddLine"/> adds
/// one entry stamped with the local time, and the oldest goes once <see cref="DisplayCount"/> entries are shown.
/// An entry is one line ending in <see cref="Separator"/>; line breaks inside a text become spaces, so every call
/// adds exactly one counted entry.
/// </summary>
public sealed partial class DebugConsolePopup : UIPage
{
    public const string Separator = "\n";

    /// <summary>The current text, the time, the text.</summary>
    public const string EntryFormat = "{0}[{1}] {2}" + Separator;

    public const string TimeFormat = "HH:mm:ss";

    public required Label Label_Debug { get; init; }

    /// <summary>How many entries are kept; the layout may change it.</summary>
    public int DisplayCount { get; set; } = 5;

    /// <summary>The local time the entries are stamped with; tests give a fixed one.</summary>
    internal Func<DateTime> Clock { get; set; } = static () => DateTime.Now;

    /// <summary>The log text as it stands.</summary>
    public string Text => Label_Debug.Text;

    [GeneratedRegex(Separator)]
    private static partial Regex EntryEnd();

    /// <summary>Appends one entry for <paramref name="text"/>, first dropping the oldest when the log is full.</summary>
    public void AddLine(string? text)
    {
        string current = Label_Debug.Text;
        if (EntryEnd().Count(current) >= DisplayCount)
        {
            int first = current.IndexOf(Separator, StringComparison.Ordinal);
            current = current[(first + 1)..];
        }
        string line = (text ?? string.Empty).ReplaceLineEndings(" ");
        Label_Debug.Text = string.Format(CultureInfo.InvariantCulture, EntryFormat, current, Clock().ToString(TimeFormat, CultureInfo.InvariantCulture), line);
    }
}
