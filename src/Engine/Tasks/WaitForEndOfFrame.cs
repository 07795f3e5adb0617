namespace CrystalNebula.Engine.Tasks;

/// <summary>Yielded by a task: resume at the end of this frame, after the end-of-frame hooks. Use <see cref="Wait.EndOfFrame"/>.</summary>
public sealed class WaitForEndOfFrame
{
    internal WaitForEndOfFrame() { }
}
