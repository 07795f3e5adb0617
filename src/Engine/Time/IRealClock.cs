namespace CrystalNebula.Engine.Time;

/// <summary>Wall-clock seconds since some fixed start; keeps counting while the game is paused or hidden.</summary>
public interface IRealClock
{
    double Seconds { get; }
}
