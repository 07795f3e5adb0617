namespace CrystalNebula.Engine.Raylib;

/// <summary>The frame just drawn, as a <see cref="IFrameScript"/> sees it.</summary>
public sealed class FrameContext
{
    private readonly Func<string, bool> screenshot;

    internal FrameContext(World world, Func<string, bool> screenshot)
    {
        World = world;
        this.screenshot = screenshot;
    }

    public World World { get; }

    /// <summary>Frames drawn so far, this one included.</summary>
    public long Frame { get; internal set; }

    /// <summary>Set by <see cref="Quit"/>; the host ends after this frame with it.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>Saves this frame's design-size picture as a PNG; false when it could not be written.</summary>
    public bool Screenshot(string path) => screenshot(path);

    public void Quit(int exitCode) => ExitCode ??= exitCode;
}
