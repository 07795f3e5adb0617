namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// The program started with no arguments but a screenshot, once for the tests that read that start: the picture a
/// second in, what it said, and its data folder.
/// </summary>
public sealed class PlainStart : IDisposable
{
    /// <summary>A second of frames: the logo has faded in.</summary>
    public const int Frames = 60;

    private readonly ProgramRun _run = new();
    private readonly Lazy<(PngImage Picture, string Output)> _shot;

    public PlainStart()
    {
        _shot = new(() => (_run.Screenshot(Frames, out var output), output));
    }

    public PngImage Picture => _shot.Value.Picture;

    public string Output => _shot.Value.Output;

    /// <summary>The folder the run was given for the player's data (the game's own folder is in it).</summary>
    public string DataFolder
    {
        get
        {
            _ = _shot.Value;
            return _run.DataFolder;
        }
    }

    public void Dispose() => _run.Dispose();
}
