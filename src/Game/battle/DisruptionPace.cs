using CrystalNebula.Core.Base;
using CrystalNebula.State;

namespace CrystalNebula.Battle;

/// <summary>
/// The pace of the disruption damage one target (a unit or a part target) takes: inside an area it is hit at once
/// when no pause is left, then once per the skills' disruption pause. The pause runs down on every step it is
/// asked, inside an area or not, by the game time since the step before.
/// </summary>
internal sealed class DisruptionPace
{
    /// <summary>The clock of the pause: the game time between two steps.</summary>
    public TickScheduler.FrameTimer DisruptionTimer { get; } = new();

    /// <summary>Seconds until the target may be hit again.</summary>
    public float DisruptionDelay { get; private set; }

    /// <summary>One move step of the target; true when it is hit now (the pause then starts again).</summary>
    public bool Step(bool inside)
    {
        if (DisruptionDelay > 0f)
        {
            DisruptionTimer.Step();
            DisruptionDelay -= DisruptionTimer.Delta;
        }
        if (DisruptionDelay > 0f || !inside) return false;
        DisruptionTimer.Reset();
        DisruptionDelay = GameDataManager.SkillCalc?.AtkDelayDsrTime ?? 0f;
        return true;
    }

    /// <summary>Restarts the clock; the pause left stays.</summary>
    public void ResetClock() => DisruptionTimer.Reset();
}
