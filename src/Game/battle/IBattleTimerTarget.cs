namespace CrystalNebula.Battle;

/// <summary>
/// What the battle field's one-shot timers call back: a unit, a part target or an effect. A timer fires only while
/// the target's <see cref="TimerUse"/> is still the number it had when the timer was set, so a pooled object taken
/// into a new use never receives a step left over from its previous use.
/// </summary>
public interface IBattleTimerTarget
{
    /// <summary>Bumped by the target each time it starts a new use or goes back to its pool.</summary>
    int TimerUse { get; }

    /// <summary>Runs the named step; called on the main thread, also while the target's object is inactive.</summary>
    void OnBattleTimer(string step);
}
