namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// The pointer's button presses, releases and wheel notches one by one, in the order they happened, however
/// many fall inside one frame.
/// </summary>
internal interface IPointerEventSource : IDisposable
{
    /// <summary>The oldest event not read yet; false when none is waiting. Never blocks.</summary>
    bool TryRead(out RawPointerEvent e);
}
