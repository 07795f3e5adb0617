using System.Globalization;

namespace CrystalNebula.State.Kernel;

/// <summary>
/// A player file a load could not read: its name, where the copies that could not be read were kept (full paths,
/// in the order main, backup) and what the load did instead.
/// </summary>
public sealed record UnreadableSave(string File, IReadOnlyList<string> KeptCopies, UnreadableOutcome Outcome)
{
    /// <summary>The file's part of the game is no longer what was saved: the player must be told before the game goes on.</summary>
    public bool IsLost => Outcome == UnreadableOutcome.StartedOver;

    /// <summary>One line for the log: which file, what was done, where its copies were kept.</summary>
    public string LogLine
    {
        get
        {
            string done = Outcome switch
            {
                UnreadableOutcome.BackupLoaded => "its backup was loaded",
                UnreadableOutcome.CloudCopyLoaded => "neither copy could be read; the cloud save's copy was loaded",
                _ => "neither copy could be read and no other copy took its place",
            };
            string kept = KeptCopies.Count == 0 ? "no copy could be kept"
                : "kept as " + string.Join(", ", KeptCopies.Select(Path.GetFileName));
            return string.Format(CultureInfo.InvariantCulture, "{0} could not be read: {1} ({2})", File, done, kept);
        }
    }
}
