namespace CrystalNebula.Engine.Raylib;

/// <summary>How the desktop window starts.</summary>
public sealed class RaylibHostOptions
{
    public string Title { get; init; } = "";

    /// <summary>Folder name under the user's data folder.</summary>
    public string AppName { get; init; } = "CrystalNebula";

    public int WindowWidth { get; init; } = 540;

    public int WindowHeight { get; init; } = 960;

    public int DesignWidth { get; init; } = 720;

    public int DesignHeight { get; init; } = 1280;

    /// <summary>Used until the game sets <c>AppServices.TargetFrameRate</c>.</summary>
    public int DefaultFrameRate { get; init; } = 60;

    /// <summary>Hosts the link opener accepts.</summary>
    public IReadOnlyList<string> AllowedLinkHosts { get; init; } = Array.Empty<string>();

    /// <summary>When set, the design picture is saved here as a PNG after <see cref="ScreenshotFrames"/> frames and the program ends.</summary>
    public string? ScreenshotPath { get; init; }

    public int ScreenshotFrames { get; init; } = 60;

    /// <summary>Runs after each drawn frame (pictures of pages, scripted input); frames then step a fixed 60th of a second.</summary>
    public IFrameScript? Script { get; init; }

    /// <summary>
    /// The world's time comes from its frames alone: its real clock counts the frame steps instead of the wall clock,
    /// and in fixed-step runs a frame begins only once the background work of the frames before it is over. Pictures
    /// of such a run do not depend on the machine's speed. The game itself keeps the wall clock.
    /// </summary>
    public bool SteppedTime { get; init; }

    /// <summary>Open the audio device; the game runs without sound when there is none.</summary>
    public bool EnableAudio { get; init; } = true;

    /// <summary>
    /// In fixed-step runs, paint only the changed regions as a free-running game does, and compare each frame with
    /// the same frame painted whole (logged as "repaint check: ..."). For screen tests of the partial painting.
    /// </summary>
    public bool CheckRepaint { get; init; }

    /// <summary>Log every input event the window delivers, with its frame number (for screen tests and input problems).</summary>
    public bool TraceInput { get; init; }
}
