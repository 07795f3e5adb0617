using System.Diagnostics;

namespace CrystalNebula.Engine.Time;

/// <summary>The real clock of a running program: seconds since construction.</summary>
public sealed class StopwatchClock : IRealClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
