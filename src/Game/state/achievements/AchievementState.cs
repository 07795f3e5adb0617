using CrystalNebula.Net;
using Space_Data;
using CrystalNebula.Platform;
using CrystalNebula.State.Facets;
using CrystalNebula.State.Goods;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Achievements;

/// <summary>
/// The player's achievements (reported to the platform service, then paid in cubes once), the leaderboard scores,
/// and the achievement checks the planet and manager rows raise.
/// </summary>
/// <remarks>
/// The row checks run from the main-thread queue after the change that raised them, and only while the player is
/// in the game: a player-data apply sets levels before it restores the achievements, and checking then would pay
/// them again on every load.
/// </remarks>
public sealed class AchievementState
{
    /// <summary>Planet level that unlocks the planet-level achievement.</summary>
    public const int PlanetLevelAchieve = 150;

    private readonly StateContext context;
    private readonly AchievementTableState tables;
    private readonly GoodsState goods;
    private readonly IPlanetData planetData;
    private readonly IManagerData managerData;
    private readonly Func<IPlatformService> platform;
    private readonly Func<Action<Action<bool>>?> platformLogin;
    private readonly Func<bool> isInGame;
    private readonly Dictionary<int, User_Achieve> records = new();

    /// <param name="goods">The cube payment and its listener.</param>
    /// <param name="platform">The platform service of the moment.</param>
    /// <param name="platformLogin">The start-up's sign-in step, if set.</param>
    /// <param name="isInGame">Whether the player is in the game now.</param>
    public AchievementState(StateContext context, AchievementTableState tables, GoodsState goods, IPlanetData planets,
        IManagerData managers, Func<IPlatformService> platform, Func<Action<Action<bool>>?> platformLogin, Func<bool> isInGame)
    {
        this.context = context;
        this.tables = tables;
        this.goods = goods;
        this.planetData = planets;
        this.managerData = managers;
        this.platform = platform;
        this.platformLogin = platformLogin;
        this.isInGame = isInGame;
    }

    internal Dictionary<int, User_Achieve> DicUserAchieve => records;

    public User_Achieve Get_UserAchieveOrNew(int key)
    {
        if (records.TryGetValue(key, out User_Achieve? achieve)) return achieve;
        achieve = new User_Achieve { Key_Achieve = key };
        records.Add(key, achieve);
        return achieve;
    }

    public void Set_UserAchieve(Packet_User_Achieve record) => Get_UserAchieveOrNew(record.Key_Achieve).Set_Packet(record);

    /// <summary>Copies the platform's completed flags into the player achievements (signed in only).</summary>
    public void Set_AchieveFromPlatform()
    {
        if (!platform().IsLogined) return;
        var list = platform().Get_Achievements();
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } entry || tables.Get_Achieve(entry.Id) is not { } row) continue;
            Get_UserAchieveOrNew(row.IDX).AckedClear = entry.Completed;
        }
    }

    internal void Apply(GameData data) => StateRows.ForEachPresent(data.List_AchieveInfo, Set_UserAchieve);

    internal void Gather(GameData data)
    {
        if (records.Count == 0) return;
        data.List_AchieveInfo = new(records.Count);
        foreach (User_Achieve achieve in records.Values) data.List_AchieveInfo.Add(achieve.Get_Packet());
    }

    public void Set_AchieveProgress(E_AchieveType type, int target, Func<bool>? condition)
    {
        if (tables.Get_Achieve(type, target) is not { } row) return;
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
            platform().ClearAchievement(row.Tag_Achieve, ok =>
            {
                if (!ok || record.AckedClear) return;
                record.AckedClear = true;
                if (!record.IsClear) Req_AchieveClear(key, AchievePaid);
                else if (isInGame()) context.RequestSave();
            });
        }
        else if (!record.IsClear) Req_AchieveClear(key, AchievePaid);
    }

    private void AchievePaid(NetResultCode code, int number)
    {
        if (code != NetResultCode.S_OK || (number != 1 && number != 880002)) return;
        context.RequestSave();
        goods.AddCubeAction?.Invoke();
    }

    /// <summary>Pays an achievement after the platform sign-in; a refused sign-in does nothing and calls nothing back.</summary>
    public void Req_AchieveClear(int key, Action<NetResultCode, int>? callback)
    {
        void Continue(bool signedIn)
        {
            if (!signedIn) return;
            int result = Set_AchieveClear(key);
            callback?.Invoke(NetResultCode.S_OK, result);
        }

        if (platformLogin() is { } login) login(Continue);
        else Continue(platform().IsLogined);
    }

    /// <summary>
    /// Marks the achievement paid and adds its cubes. It pays whenever it is asked: the report asks only for an
    /// achievement not paid yet.
    /// </summary>
    internal int Set_AchieveClear(int key)
    {
        if (key == 0) return 0;
        Data_Achieve? row = tables.Get_Achieve(key);
        Set_AchieveClearFlag(key);
        if (row is not null) goods.AddCube(row.CubeCount);
        context.SaveGameData();
        return 1;
    }

    internal void Set_AchieveClearFlag(int key)
    {
        if (key > 0 && tables.Get_Achieve(key) is not null) Get_UserAchieveOrNew(key).IsClear = true;
    }

    public void Set_LeaderboardRecord(E_BoardType type, int target, long score)
    {
        if (tables.Get_Leaderboard(type, target) is { } row) platform().PostToLeaderboard(score, row.Tag_Leaderboard, null);
    }

    /// <summary>The player's score on a board; 0 when the board has no row or the service holds no score.</summary>
    public void Get_LeaderboardScore(E_BoardType type, int target, Action<long>? answer)
    {
        if (answer is null) return;
        if (tables.Get_Leaderboard(type, target) is not { } row)
        {
            answer(0);
            return;
        }
        platform().Get_LeaderboardScore(row.Tag_Leaderboard, score => answer(score ?? 0));
    }

    public void Check_PlanetMasterAchieve(int galaxy) => WhenInGame(() => Apply_PlanetMasterAchieve(galaxy));

    public void Check_PlanetLvAchieve(int idx, int top) => WhenInGame(() => Apply_PlanetLvAchieve(idx, top));

    public void Check_ManagerMasterAchieve(int galaxy) => WhenInGame(() => Apply_ManagerMasterAchieve(galaxy));

    public void Check_ManagerLvRecord(int idx, int top) => WhenInGame(() => Apply_ManagerLvRecord(idx, top));

    public void Check_GlobalManagerLv(int idx, int top) => WhenInGame(() => Apply_GlobalManagerLv(idx, top));

    public void Check_ManagerHeartFull(int idx) => WhenInGame(() => Apply_ManagerHeartFull(idx));

    private void WhenInGame(Action check) => context.PostToMainThread(() =>
    {
        if (isInGame()) check();
    });

    internal void Apply_PlanetMasterAchieve(int galaxy)
    {
        if (tables.Get_Achieve(E_AchieveType.MasterOfPlanet, galaxy) is not { } row) return;
        User_Achieve record = Get_UserAchieveOrNew(row.IDX);
        if (record.IsClear && record.AckedClear) return;
        if (planetData.Get_GalaxyPlanetList(galaxy) is not { Count: > 0 } planets) return;
        for (int i = 0; i < planets.Count; i++)
            if (planets[i] is not { Unlock: true }) return;
        Set_AchieveReport(row, record);
    }

    internal void Apply_PlanetLvAchieve(int idx, int top)
    {
        if (top >= PlanetLevelAchieve) Set_AchieveProgress(E_AchieveType.PlanetLv999, idx, null);
    }

    internal void Apply_ManagerMasterAchieve(int galaxy) =>
        Set_AchieveProgress(E_AchieveType.MasterOfManager, galaxy, () =>
        {
            if (managerData.Get_GalaxyManagerList(galaxy) is not { Count: > 0 } managers) return false;
            foreach (Data_Manager employed in managers)
                if (employed is not { Unlock: true }) return false;
            return true;
        });

    internal void Apply_ManagerLvRecord(int idx, int top) => Set_LeaderboardRecord(E_BoardType.ManagerLv, idx, top);

    internal void Apply_GlobalManagerLv(int idx, int top)
    {
        Set_LeaderboardRecord(E_BoardType.ManagerLv, idx, top);
        if (top > 14) Set_AchieveProgress(E_AchieveType.ManagerLv15, idx, null);
    }

    internal void Apply_ManagerHeartFull(int idx) => Set_AchieveProgress(E_AchieveType.ManagerHeartFull, idx, null);
}
