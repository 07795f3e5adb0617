namespace CrystalNebula.Net;

/// <summary>Thrown by <see cref="WriteInterruption"/>; deliberately not an I/O error, so no write path catches it.</summary>
internal sealed class SimulatedPowerCut : Exception
{
    public SimulatedPowerCut() : base("Simulated power cut.") { }
}
