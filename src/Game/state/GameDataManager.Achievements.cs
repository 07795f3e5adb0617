/*
 * Gives the rest of the game one entry point for achievements and leaderboards, while the data and
 * rules stay in two objects taken from parts. Lookups of fixed rows go to the table state;
 * progress, clears, scores and player records go to the achievement state. Nothing is cached here,
 * so each access reads through to those objects. Only the reset-count report decides anything
 * itself, and it then uses the same forwards as outside callers.
 */
using CrystalNebula.Net;
using CrystalNebula.State.Achievements;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The achievement and leaderboard facet, held by their tables and the player's achievements.
public partial class GameDataManager
{
    internal AchievementTableState AchievementTables => parts.AchievementTables;
    internal AchievementState Achievements => parts.Achievements;

    internal IReadOnlyDictionary<int, Data_Achieve> DicAchieveData => AchievementTables.DicAchieveData;
    internal IReadOnlyDictionary<string, Data_Achieve> DicAchieveData_Tag => AchievementTables.DicAchieveData_Tag;
    internal CubeDictionary<E_AchieveType, int, Data_Achieve> CubeAchieveData_Type => AchievementTables.CubeAchieveData_Type;
    internal IReadOnlyDictionary<int, Data_Leaderboard> DicLeaderboardData => AchievementTables.DicLeaderboardData;
    internal IReadOnlyDictionary<string, Data_Leaderboard> DicLeaderboardData_Tag => AchievementTables.DicLeaderboardData_Tag;
    internal CubeDictionary<E_BoardType, int, Data_Leaderboard> CubeLeaderboardData_Type => AchievementTables.CubeLeaderboardData_Type;
    internal IReadOnlyDictionary<int, User_Achieve> DicUserAchieve => Achievements.DicUserAchieve;

    /// <summary>Planet level that unlocks the planet-level achievement.</summary>
    public const int AchievePlanetLevel = AchievementState.PlanetLevelAchieve;

    /// <summary>
    /// A row can be found by index, by type and target, or by tag. Each lookup can answer null, so
    /// callers must handle a missing row.
    /// </summary>
    public Data_Achieve? Get_Achieve(int idx) => AchievementTables.Get_Achieve(idx);
    public Data_Achieve? Get_Achieve(E_AchieveType type, int target) => AchievementTables.Get_Achieve(type, target);
    public Data_Achieve? Get_Achieve(string? tag) => AchievementTables.Get_Achieve(tag);
    public Data_Leaderboard? Get_Leaderboard(int idx) => AchievementTables.Get_Leaderboard(idx);
    public Data_Leaderboard? Get_Leaderboard(string tag) => AchievementTables.Get_Leaderboard(tag);
    public Data_Leaderboard? Get_Leaderboard(E_BoardType type, int target) => AchievementTables.Get_Leaderboard(type, target);
    public void Set_AchieveProgress(E_AchieveType type, int target, Func<bool>? condition) =>
        Achievements.Set_AchieveProgress(type, target, condition);
    public void Req_AchieveClear(int key, Action<NetResultCode, int>? callback) => Achievements.Req_AchieveClear(key, callback);
    public void Set_LeaderboardRecord(E_BoardType type, int target, long score) => Achievements.Set_LeaderboardRecord(type, target, score);
    public void Get_LeaderboardScore(E_BoardType type, int target, Action<long>? answer) =>
        Achievements.Get_LeaderboardScore(type, target, answer);
    public void Set_UserAchieve(Packet_User_Achieve record) => Achievements.Set_UserAchieve(record);
    /// <summary>
    /// Unlike the table lookups, the return type rules out null, so callers can use the record
    /// without a check.
    /// </summary>
    public User_Achieve Get_UserAchieveOrNew(int key) => Achievements.Get_UserAchieveOrNew(key);
    public void Set_AchieveFromPlatform() => Achievements.Set_AchieveFromPlatform();
    public void Check_PlanetMasterAchieve(int galaxy) => Achievements.Check_PlanetMasterAchieve(galaxy);
    /// <summary>
    /// Only idx and top are passed on; level and cap have no influence on the outcome. The manager
    /// level checks below narrow their arguments the same way.
    /// </summary>
    public void Check_PlanetLvAchieve(int idx, int level, int cap, int top) => Achievements.Check_PlanetLvAchieve(idx, top);
    /// <summary>
    /// Here the galaxy alone decides; idx is not passed on.
    /// </summary>
    public void Check_ManagerMasterAchieve(int idx, int galaxy) => Achievements.Check_ManagerMasterAchieve(galaxy);
    public void Check_ManagerLvRecord(int idx, int level, int cap, int top) => Achievements.Check_ManagerLvRecord(idx, top);
    public void Check_GlobalManagerLv(int idx, int level, int cap, int top) => Achievements.Check_GlobalManagerLv(idx, top);
    public void Check_ManagerHeartFull(int idx) => Achievements.Check_ManagerHeartFull(idx);

    /// <summary>Reports a new reset count to the reset achievement and the reset-count leaderboard.</summary>
    internal void Report_ResetCount(int count)
    {
        // The thresholds add up rather than exclude each other: a count of 4 reports neither
        // target, 7 reports target 1, and 12 reports targets 1 and 2. Nothing here remembers
        // earlier reports, so target 1 is reported again on every call from 5 up.
        if (count >= 5) Set_AchieveProgress(E_AchieveType.SpaceReset, 1, null);
        if (count >= 10) Set_AchieveProgress(E_AchieveType.SpaceReset, 2, null);
        // Sent for every count, including those below 5 that touch no achievement.
        Set_LeaderboardRecord(E_BoardType.ResetCount, 0, count);
    }
}
