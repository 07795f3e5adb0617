using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.State;

// Achievements (reported to the platform service, then paid in cubes once) and leaderboard scores.
public partial class GameDataManager
{
    public Data_Achieve? Get_Achieve(int idx) => DicAchieveData.TryGetValue(idx, out Data_Achieve? row) ? row : null;

    public Data_Achieve? Get_Achieve(E_AchieveType type, int target) => CubeAchieveData_Type.GetItem(type, target);

    public Data_Leaderboard? Get_Leaderboard(int idx) => DicLeaderboardData.TryGetValue(idx, out Data_Leaderboard? row) ? row : null;

    public Data_Leaderboard? Get_Leaderboard(string tag) =>
        tag is not null && DicLeaderboardData_Tag.TryGetValue(tag, out Data_Leaderboard? row) ? row : null;

    public Data_Leaderboard? Get_Leaderboard(E_BoardType type, int target) => CubeLeaderboardData_Type.GetItem(type, target);

    public void Set_AchieveProgress(E_AchieveType type, int target, Func<bool>? condition)
    {
        if (Get_Achieve(type, target) is not { } row) return;
        User_Achieve record = Get_UserAchieveOrNew(row.IDX);
        if (record.IsClear && record.AckedClear) return;
        if (condition is null || condition()) Set_AchieveReport(row, record);
    }

    internal void Set_AchieveReport(Data_Achieve? row, User_Achieve? record)
    {
        if (row is null || record is null) return;
        int key = row.IDX;
        if (!record.AckedClear)
        {
            PlatformServices.ClearAchievement(row.Tag_Achieve, ok =>
            {
                if (!ok || record.AckedClear) return;
                record.AckedClear = true;
                if (!record.IsClear) Req_AchieveClear(key, AchievePaid);
                else if (IsInGame?.Invoke() == true) Save_LocalBoth();
            });
        }
        else if (!record.IsClear) Req_AchieveClear(key, AchievePaid);
    }

    private void AchievePaid(NetResultCode code, int number)
    {
        if (code != NetResultCode.S_OK || (number != 1 && number != 880002)) return;
        Save_LocalBoth();
        AddCubeAction?.Invoke();
    }

    /// <summary>Pays an achievement after the platform sign-in; a refused sign-in reports (F_ERROR, −1).</summary>
    public void Req_AchieveClear(int key, Action<NetResultCode, int>? callback)
    {
        void Continue(bool signedIn)
        {
            if (!signedIn)
            {
                callback?.Invoke(NetResultCode.F_ERROR, -1);
                return;
            }
            int result = Set_AchieveClear(key);
            callback?.Invoke(NetResultCode.S_OK, result);
        }

        if (PlatformLogin is { } login) login(Continue);
        else Continue(PlatformServices.IsLogined);
    }

    /// <summary>Marks the achievement paid and adds its cubes, once; an achievement already paid answers 0.</summary>
    internal int Set_AchieveClear(int key)
    {
        if (key == 0) return 0;
        if (DicUserAchieve.TryGetValue(key, out User_Achieve? record) && record is not null && record.IsClear) return 0;
        Data_Achieve? row = Get_Achieve(key);
        Set_AchieveClearFlag(key);
        if (row is not null) AddCube(row.CubeCount);
        Save_GameData();
        return 1;
    }

    internal void Set_AchieveClearFlag(int key)
    {
        if (key > 0 && Get_Achieve(key) is not null) Get_UserAchieveOrNew(key).IsClear = true;
    }

    public void Set_LeaderboardRecord(E_BoardType type, int target, long score)
    {
        if (Get_Leaderboard(type, target) is { } row) PlatformServices.PostToLeaderboard(score, row.Tag_Leaderboard, null);
    }

    /// <summary>The player's score on a board; 0 when the board has no row or the service holds no score.</summary>
    public void Get_LeaderboardScore(E_BoardType type, int target, Action<long>? answer)
    {
        if (answer is null) return;
        if (Get_Leaderboard(type, target) is not { } row)
        {
            answer(0);
            return;
        }
        PlatformServices.Get_LeaderboardScore(row.Tag_Leaderboard, answer);
    }

    /// <summary>Runs a row hook's achievement check from the main-thread queue, and only while the player is in the game.</summary>
    private void WhenInGame(Action check) => PostToMainThread(() =>
    {
        if (IsInGame?.Invoke() == true) check();
    });

    internal void Apply_PlanetMasterAchieve(int galaxy)
    {
        if (Get_Achieve(E_AchieveType.MasterOfPlanet, galaxy) is not { } row) return;
        User_Achieve record = Get_UserAchieveOrNew(row.IDX);
        if (record.IsClear && record.AckedClear) return;
        if (Get_GalaxyPlanetList(galaxy) is not { Count: > 0 } planets) return;
        for (int i = 0; i < planets.Count; i++)
            if (planets[i] is not { Unlock: true }) return;
        Set_AchieveReport(row, record);
    }

    internal void Apply_PlanetLvAchieve(int idx, int top)
    {
        if (top >= AchievePlanetLevel) Set_AchieveProgress(E_AchieveType.PlanetLv999, idx, null);
    }

    internal void Apply_ManagerMasterAchieve(int galaxy) =>
        Set_AchieveProgress(E_AchieveType.MasterOfManager, galaxy, () =>
        {
            if (Managers.ByGalaxy.GetGroup(galaxy) is not { Count: > 0 } managers) return false;
            foreach (Data_Manager manager in managers.Values)
                if (manager is not { Unlock: true }) return false;
            return true;
        });

    internal void Apply_ManagerLvRecord(int idx, int top) => Set_LeaderboardRecord(E_BoardType.ManagerLv, idx, top);

    internal void Apply_GlobalManagerLv(int idx, int top)
    {
        Set_LeaderboardRecord(E_BoardType.ManagerLv, idx, top);
        if (top > 14) Set_AchieveProgress(E_AchieveType.ManagerLv15, idx, null);
    }

    internal void Apply_ManagerHeartFull(int idx) => Set_AchieveProgress(E_AchieveType.ManagerHeartFull, idx, null);

    public Data_Achieve? Get_Achieve(string? tag) =>
        tag is not null && DicAchieveData_Tag.TryGetValue(tag, out Data_Achieve? row) ? row : null;
}
