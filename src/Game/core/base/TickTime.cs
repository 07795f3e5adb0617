using CrystalNebula.Engine.Time;

namespace CrystalNebula.Core.Base;

/// <summary>
/// A stopwatch on the engine's scaled game time (it stands still while the time scale is 0): the tick lists hand
/// one to their callbacks, and battle units keep their own. Only <see cref="Reset"/> and <see cref="Advance"/> write it.
/// </summary>
public sealed class TickTime(GameTime clock) : ITickTime
{
    public float StartTime { get; private set; }

    public float PreviousTime { get; private set; }

    public float CurrentTime { get; private set; }

    public float DeltaTime { get; private set; }

    public float ElapsedTime { get; private set; }

    /// <summary>Start, previous and current become the game time; delta and elapsed 0.</summary>
    public void Reset()
    {
        float now = (float)clock.Time;
        StartTime = PreviousTime = CurrentTime = now;
        DeltaTime = ElapsedTime = 0f;
    }

    /// <summary>Moves current to the game time, keeping the old one as previous.</summary>
    public void Advance()
    {
        PreviousTime = CurrentTime;
        CurrentTime = (float)clock.Time;
        DeltaTime = CurrentTime - PreviousTime;
        ElapsedTime = CurrentTime - StartTime;
    }
}
