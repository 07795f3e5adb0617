namespace CrystalNebula.Platform;

/// <summary>Which scores of a leaderboard to load: where the rows start, how many, from which collection and time span.</summary>
public readonly record struct LeaderboardRequest(string Board, bool PlayerCentred, int Rows, bool PublicCollection, bool AllTime);
