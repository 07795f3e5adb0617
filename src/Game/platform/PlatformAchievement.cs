namespace CrystalNebula.Platform;

/// <summary>One achievement as the platform game service reports it.</summary>
public sealed record PlatformAchievement(string Id, bool Completed);
