namespace CrystalNebula.Game.Tests.Soak;

/// <summary>A rule of the soak that the game broke; the run adds its seed and the player's last moves.</summary>
public sealed class SoakFailure(string message) : Exception(message);
