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
    private readonly TickScheduler.FrameTimer timer = new();

    /// <summary>Seconds until the target may be hit again.</summary>
    public float Delay { get; private set; }

    /// <summary>One move step of the target; true when it is hit now (the pause then starts again).</summary>
    public bool Step(bool inside)
    {
        if (Delay > 0f)
        {
            timer.Step();
            Delay -= timer.Delta;
        }
        if (Delay > 0f || !inside) return false;
        timer.Reset();
        Delay = GameDataManager.SkillCalc?.AtkDelayDsrTime ?? 0f;
        return true;
    }

    /// <summary>Restarts the clock; the pause left stays.</summary>
    public void ResetClock() => timer.Reset();
}
