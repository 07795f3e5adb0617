namespace CrystalNebula.Game.Tests.Playthrough;

/// <summary>A step of the playthrough the player could not take.</summary>
public sealed class PlaythroughFailure(string message) : Exception(message);
