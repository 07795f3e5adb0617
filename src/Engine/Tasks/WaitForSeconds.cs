namespace CrystalNebula.Engine.Tasks;

/// <summary>
/// Yielded by a task: resume once this many scaled game seconds have passed. The deadline is taken when
/// the task yields, so one instance can be kept and yielded again and again.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
