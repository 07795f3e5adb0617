namespace CrystalNebula.Engine.Time;

/// <summary>A clock that moves only when told; the headless host advances it by each frame's step.</summary>
public sealed class ManualClock : IRealClock
{
    public double Seconds { get; private set; }

    /// <summary>Moves forward; negative amounts are ignored, a clock never runs backwards.</summary>
    public void Advance(double seconds)
    {
        if (seconds > 0) Seconds += seconds;
    }
}
