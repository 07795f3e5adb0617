using CrystalNebula.Core.Base;
using CrystalNebula.State;

namespace CrystalNebula.Battle;

/// <summary>
/// The pace of the disruption damage one target (a unit or a part target) takes: inside an area it is hit at once
/// when no pause is left, then once per the skills' disruption pause. The pause runs down on every step it is
/// asked, inside an area or not, by the game time since the step before, measured with a <see cref="TickTime"/>
/// on the game clock of the tick scheduler's host (no time passes while there is none).
/// </summary>
internal sealed class DisruptionPace
{
    private TickTime? timer;

    /// <summary>Seconds until the target may be hit again.</summary>
    public float Delay { get; private set; }

    /// <summary>One move step of the target; true when it is hit now (the pause then starts again).</summary>
    public bool Step(bool inside)
    {
        if (Delay > 0f && Timer is { } time)
        {
            time.Advance();
            Delay -= time.DeltaTime;
        }
        if (Delay > 0f || !inside) return false;
        Timer?.Reset();
        Delay = GameDataManager.SkillCalc?.AtkDelayDsrTime ?? 0f;
        return true;
    }

    /// <summary>Restarts the clock; the pause left stays.</summary>
    public void ResetClock() => Timer?.Reset();

    private TickTime? Timer => timer ??= TickScheduler.CurrentHost is { IsAttached: true } host ? new TickTime(host.Time) : null;
}
