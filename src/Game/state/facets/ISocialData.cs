/*
 * Finds achievements by number, tag or type with target, and leaderboards by number or tag; each
 * lookup can answer null.
 */
using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.State.Facets;

/// <summary>Achievements and leaderboards.</summary>
public interface ISocialData
{
    void Req_AchieveClear(int key, Action<NetResultCode, int>? callback);

    Data_Achieve? Get_Achieve(int idx);

    Data_Achieve? Get_Achieve(string tag);

    Data_Leaderboard? Get_Leaderboard(int idx);

    Data_Leaderboard? Get_Leaderboard(string tag);

    Data_Achieve? Get_Achieve(E_AchieveType type, int target);

    void Set_LeaderboardRecord(E_BoardType type, int target, long score);

    /// <summary>
    /// The score arrives only through the callback, so work that needs it belongs there.
    /// </summary>
    void Get_LeaderboardScore(E_BoardType type, int target, Action<long>? answer);
}
