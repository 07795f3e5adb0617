namespace CrystalNebula.Net;

/// <summary>
/// A write of one file that a newer write of the same file can join while it waits: the joined write leaves the
/// files as the two one after the other would (the older state as the backup, the newer as the file), in one step.
/// </summary>
public interface ISaveFileWrite
{
    /// <summary>The file written; writes of other files never join this one.</summary>
    string File { get; }

    void Run();

    /// <summary>The one write that does what this one and then <paramref name="newer"/> would.</summary>
    ISaveFileWrite Then(ISaveFileWrite newer);
}
