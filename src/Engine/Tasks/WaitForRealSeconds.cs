namespace CrystalNebula.Engine.Tasks;

/// <summary>Yielded by a task: resume after this many real seconds, whatever the time scale. Reusable.</summary>
public sealed class WaitForRealSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
