namespace CrystalNebula.Engine.Tasks;

/// <summary>Yielded by a task: resume on the first frame (from the next one on) when the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
