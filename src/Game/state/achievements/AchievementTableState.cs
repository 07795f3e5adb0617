/*
 * Indexes achievement and leaderboard rows so that other parts can find them by number, platform
 * tag, or kind and target. A table load first calls the presize step and then the Set_GT step once
 * per row, which files a single data object under each of its keys. Lookups then give that shared
 * object, or null when the key is missing.
 */
using DataKit;
using Space_Data;

namespace CrystalNebula.State.Achievements;

/// <summary>
/// The achievement and leaderboard tables, by number, by platform tag and by kind and target. The last row of a
/// number or tag wins; a missing key answers none.
/// </summary>
public sealed class AchievementTableState
{
    /// <summary>
    /// Not readonly, because presizing swaps in a new map; the tag and type maps are kept for the
    /// life of the object.
    /// </summary>
    private Dictionary<int, Data_Achieve> achieves = new();
    private readonly Dictionary<string, Data_Achieve> achievesByTag = new(StringComparer.Ordinal);
    private readonly CubeDictionary<E_AchieveType, int, Data_Achieve> achievesByType = new();
    private Dictionary<int, Data_Leaderboard> leaderboards = new();
    private readonly Dictionary<string, Data_Leaderboard> leaderboardsByTag = new(StringComparer.Ordinal);
    private readonly CubeDictionary<E_BoardType, int, Data_Leaderboard> leaderboardsByType = new();

    /// <summary>
    /// Exposes the live map. A reference held across a presize keeps pointing at the old one.
    /// </summary>
    internal Dictionary<int, Data_Achieve> DicAchieveData => achieves;
    internal IReadOnlyDictionary<string, Data_Achieve> DicAchieveData_Tag => achievesByTag;
    internal CubeDictionary<E_AchieveType, int, Data_Achieve> CubeAchieveData_Type => achievesByType;
    internal IReadOnlyDictionary<int, Data_Leaderboard> DicLeaderboardData => leaderboards;
    internal IReadOnlyDictionary<string, Data_Leaderboard> DicLeaderboardData_Tag => leaderboardsByTag;
    internal CubeDictionary<E_BoardType, int, Data_Leaderboard> CubeLeaderboardData_Type => leaderboardsByType;

    // The size steps of the table load start the number maps afresh with room for their rows; the other maps stay.
    internal void Presize_Achieves(int count) => achieves = new(count);

    /// <summary>
    /// The count is only a capacity, so more rows than announced still fit; a negative count
    /// throws.
    /// </summary>
    internal void Presize_Leaderboards(int count) => leaderboards = new(count);

    /// <summary>
    /// Rows replace each other per key. If number 7 arrives with tag "a" and then with tag "b",
    /// number 7 gives the second row, while "a" still finds the first.
    /// </summary>
    internal void Set_GT_Achieve(Packet_Achieve row)
    {
        var data = new Data_Achieve();
        data.Set_Packet(row);
        achieves[row.IDX] = data;
        // A dictionary refuses a null key, so an untagged row is filed by number and type only.
        if (row.Tag_Achieve is { } tag) achievesByTag[tag] = data;
        achievesByType.AddItem(row.AchieveType, row.Key_Target, data);
    }

    internal void Set_GT_Leaderboard(Packet_Leaderboard row)
    {
        var data = new Data_Leaderboard();
        data.Set_Packet(row);
        leaderboards[row.IDX] = data;
        if (row.Tag_Leaderboard is { } tag) leaderboardsByTag[tag] = data;
        leaderboardsByType.AddItem(row.BoardType, row.Key_Target, data);
    }

    public Data_Achieve? Get_Achieve(int idx) => achieves.TryGetValue(idx, out Data_Achieve? row) ? row : null;

    public Data_Achieve? Get_Achieve(E_AchieveType type, int target) => achievesByType.GetItem(type, target);

    /// <summary>
    /// The null test comes first because TryGetValue throws on a null key.
    /// </summary>
    public Data_Achieve? Get_Achieve(string? tag) =>
        tag is not null && achievesByTag.TryGetValue(tag, out Data_Achieve? row) ? row : null;

    public Data_Leaderboard? Get_Leaderboard(int idx) => leaderboards.TryGetValue(idx, out Data_Leaderboard? row) ? row : null;

    public Data_Leaderboard? Get_Leaderboard(string tag) =>
        tag is not null && leaderboardsByTag.TryGetValue(tag, out Data_Leaderboard? row) ? row : null;

    /// <summary>
    /// Null means the board has no row; the score query then answers 0 and a score post is skipped.
    /// </summary>
    public Data_Leaderboard? Get_Leaderboard(E_BoardType type, int target) => leaderboardsByType.GetItem(type, target);
}
