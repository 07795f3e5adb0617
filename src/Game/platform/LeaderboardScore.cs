namespace CrystalNebula.Platform;

/// <summary>One score on a leaderboard.</summary>
public sealed record LeaderboardScore(long Value);
