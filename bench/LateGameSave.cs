using CrystalNebula.App;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Net;
using CrystalNebula.Platform;
using CrystalNebula.Server.Exchanges;
using CrystalNebula.State;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Bench;

/// <summary>
/// A game state manager holding a late-game player on the shipped tables, its player files in a folder of its
/// own: every galaxy open, every planet in the thousands of levels with its manager, every global manager,
/// achievement, satellite, skill, ship girl and ship part, every daily and campaign quest, a full post box and
/// huge crystal counts. The save benchmarks share it.
/// </summary>
public static class LateGameSave
{
    /// <summary>
    /// The manager, set up and holding the player, with both files saved once (so every save has a backup to make);
    /// on a scene object of <paramref name="host"/> when one is given, so it runs in that host's frames.
    /// </summary>
    public static GameDataManager Create(string folder, HeadlessHost? host = null)
    {
        Directory.CreateDirectory(folder);
        var settings = GameSettings.Load(null, _ => null);
        var pump = new CompletionPump(new ConsoleLog());
        var manager = new GameDataManager
        {
            Services = new GameStateServices { LocalFolder = folder, Program = settings, MainThread = pump, DeviceId = "bench" },
            PlatformServices = new PlatformServices(),
        };
        host?.World.CreateObject("GameDataManager").AddPart(manager);
        manager.Init();
        manager.Load_GameTableData_Recursion(null);
        Ack_GameTable tables = GameExchangeSetup.PackagedTables(settings.Protocol).Load()
            ?? throw new InvalidOperationException("The packaged tables are missing.");
        var (first, second) = LateGamePlayer(tables, new Random(99));
        manager.Set_GameData(first, null);
        if (!manager.Set_UserGameData(second)) throw new InvalidOperationException("The player did not apply.");
        pump.Drain();
        if (!manager.Save_UserData()) throw new InvalidOperationException("The player did not save.");
        manager.FinishSaves();
        return manager;
    }

    /// <summary>Lets the last saves land, frees the codecs and removes the folder.</summary>
    public static void Delete(GameDataManager manager, string folder)
    {
        manager.FinishSaves();
        if (manager.FileCodecs is { } codecs) foreach (var codec in codecs) codec.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static (GameData, User_GameData) LateGamePlayer(Ack_GameTable t, Random r)
    {
        var first = new GameData
        {
            GoodsInfo = new Packet_User_Goods { Crystal = Digits(r, 120), Gas = Digits(r, 60), GasMileage = Digits(r, 20), GasCollect = Digits(r, 20), Cube = 88888, Point = 77777 },
            List_GalaxyInfo = [], List_PlanetInfo = [], List_AchieveInfo = [],
            CharacterInfo = new Packet_User_Character { Touch_Head = 99999, Touch_Body = 88888 },
            SpaceWorkInfo = new Packet_User_SpaceWork { SeasonID = 9, TotalScore = 123456789, BSDestroyCount = 4000 },
            AdInfo = new Packet_User_AD { AdViewCount = 5 },
            StoreInfo = new Packet_User_Store { IsStore_20001 = true, ResetCount = 300 },
        };
        foreach (Packet_Galaxy? g in t.GalaxyInfo ?? []) if (g is not null) first.List_GalaxyInfo.Add(new Packet_User_Galaxy { Key_Galaxy = g.IDX });
        foreach (Packet_Planet? p in t.PlanetInfo ?? [])
            if (p is not null) first.List_PlanetInfo.Add(new Packet_User_GameInfo { Key_Planet = p.IDX, PlanetLv = 500 + r.Next(2500), PlanetTopLevel = 3000 });
        foreach (Packet_Manager? m in t.ManagerInfo ?? [])
        {
            if (m is null) continue;
            var costumes = new SortedList<byte, bool> { [1] = true, [2] = true, [3] = true };
            if (m.IDX > 9999)
            {
                first.List_PlanetInfo.Add(new Packet_User_GameInfo { Key_Manager = m.IDX, ManagerLv = 50, IsFirst = false, Key_SelectCostume = 1, DicCostume = costumes });
                continue;
            }
            foreach (Packet_User_GameInfo? info in first.List_PlanetInfo)
                if (info is not null && info.Key_Planet == m.Key_Planet)
                {
                    info.Key_Manager = m.IDX;
                    info.ManagerLv = 50 + r.Next(150);
                    info.IsFirst = false;
                    info.Key_SelectCostume = 1;
                    info.TotalDisplayTime = 86400;
                    info.DicCostume = costumes;
                }
        }
        foreach (Packet_Achieve? a in t.AchieveInfo ?? []) if (a is not null) first.List_AchieveInfo.Add(new Packet_User_Achieve { Key_Achieve = a.IDX, IsClear = true, AckedClear = true });

        var second = new User_GameData
        {
            AccountInfo = new Packet_User_AccountData { Cube = 88888, Point = 77777, RecCheck = true, BS_Lv = 30, CS_Lv = 30 },
            SatelliteList = [], SkillList = [], ShipGirlList = [], ShipPartsList = [], DailyQuestList = [], PostBoxList = [],
            CampaignList = [], SpaceObjectList = [],
        };
        var seen = new HashSet<int>();
        foreach (Packet_Satellite? s in t.SatelliteInfo ?? [])
            if (s is not null && seen.Add(s.IDX)) second.SatelliteList.Add(new Packet_User_Satellite { Key_Satellite = s.IDX, GradeLv = s.GradeLv, LvExp = 99999 });
        foreach (Packet_Skill? s in t.SkillInfo ?? []) if (s is not null) second.SkillList.Add(new Packet_User_Skill { Key_Skill = s.IDX, SkillLv = 30 });
        foreach (Packet_ShipGirl? g in t.ShipGirlInfo ?? []) if (g is not null) second.ShipGirlList.Add(new Packet_User_ShipGirl { IDX = g.IDX, Lv = 10 });
        foreach (Packet_DailyQuest? q in t.DailyQuestInfo ?? []) if (q is not null) second.DailyQuestList.Add(new Packet_User_DailyQuest { Key_DailyQuest = q.IDX, QuestValue = 50 });
        foreach (Packet_CampaignQuest? q in t.CampaignQuestInfo ?? []) if (q is not null) second.CampaignList.Add(q.IDX);
        for (int i = 0; i < 100; i++)
            second.PostBoxList.Add(new Packet_User_PostBox { IDX = i + 1, CostType = E_CostType.Crystal, Cost_XInt = Digits(r, 40) });
        return (first, second);
    }

    private static string Digits(Random r, int count)
    {
        var chars = new char[count];
        chars[0] = '9';
        for (int i = 1; i < count; i++) chars[i] = (char)('0' + r.Next(10));
        return new string(chars);
    }
}
