namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// Drives a windowed run from outside the game, frame by frame: after each frame is drawn it may take pictures of the
/// design-size frame and end the run. Runs with a script step a fixed 60th of a second per frame, so what a picture
/// shows after N frames is the same on every machine.
/// </summary>
public interface IFrameScript
{
    void AfterFrame(FrameContext frame);
}
