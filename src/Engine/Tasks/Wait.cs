using System.Collections;

namespace CrystalNebula.Engine.Tasks;

/// <summary>
/// What a task may yield. <c>yield return null</c> waits one frame; a <see cref="TaskHandle"/> waits for that
/// task; a nested <see cref="IEnumerator"/> starts it on the same host and waits for it; anything else
/// counts as one frame.
/// </summary>
public static class Wait
{
    /// <summary>One shared instance: the wait holds no state.</summary>
    public static readonly WaitForEndOfFrame EndOfFrame = new();

    public static object? NextFrame => null;

    public static WaitForSeconds Seconds(float seconds) => new(seconds);

    public static WaitForRealSeconds RealSeconds(float seconds) => new(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    public static TaskHandle For(TaskHandle task) => task;
}
