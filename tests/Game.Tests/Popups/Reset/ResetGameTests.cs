using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Popups.Reset;

/// <summary>What the command ship's arrival without a reset point leaves of the demo player, and that it survives a save and a load.</summary>
[Collection(UiCollection.Name)]
public sealed class ResetGameTests
{
    /// <summary>The player's lasting records and amounts, to compare across the reset.</summary>
    private sealed record Kept(int Cubes, int Points, int ResetPoints, string Satellites, string Skills, string GlobalManagers, string ShipGirls,
        string Costumes, int BattleShipLevel, int CommandShipLevel, int ResetCount);

    private static Kept KeptOf(GameDataManager m) => new(
        m.UserInfo.UserGoods!.Cube, m.UserInfo.UserGoods.Point, m.SpaceWork!.ResetPoint,
        string.Join(",", m.Satellites.SortUserSatellite.Values.Select(s => $"{(int)s.Key_Satellite}:{(short)s.GradeLv}:{(int)s.LvExp}")),
        string.Join(",", m.Skills.SortUserSkill.Values.Select(s => $"{(int)s.Key_Skill}:{(short)s.SkillLv}")),
        string.Join(",", m.Get_GlobalManagerList().Select(g => $"{g.IDX}:{g.Unlock}:{g.ManagerLevel}")),
        string.Join(",", m.ShipGirls.SortUserShipGirl.Keys),
        string.Join(",", m.Get_ManagerList().Where(x => x.DicCostume.Count > 0).Select(x => x.IDX + ":" + string.Join("/", x.DicCostume.Keys))),
        m.BS_Info?.Lv ?? 0, m.CS_Info?.Lv ?? 0, m.UserInfo.UserStore!.ResetCount);

    /// <summary>
    /// Guards the reset's promise: galaxies, planets, managers, crystals and the run's items go and galaxy 1 is open
    /// again; the collected gas becomes the gas; cubes, points, reset points, satellites, skills, global managers,
    /// ship girls, bought costumes and boss levels stay. A save then and a load in a new run give the same player state.
    /// </summary>
    [Fact]
    public void The_reset_keeps_what_lasts_starts_galaxy_one_again_and_survives_a_save_and_a_load()
    {
        string copy = Path.Combine(Path.GetTempPath(), "cn-reset-" + Guid.NewGuid().ToString("N"));
        try
        {
            string saved01;
            Kept kept;
            using (var screen = new ResetScreen())
            {
                var m = screen.Manager;
                screen.Work.ResetPoint = 0;
                // The demo's bought outfit, with the purchase record a purchase leaves (a load rebuilds costumes from those).
                m.Store.Set_CostumeUnlock(m.Get_Store_Costume(1, 2)!.IDX);
                var collected = screen.Goods.GasCollect;
                Assert.True(m.OpenGalaxy > 1);
                Assert.NotEmpty(m.Satellites.SortUserSatellite);
                Assert.NotEmpty(m.Skills.SortUserSkill);
                var before = KeptOf(m);

                screen.Ship.Set_TakeOff_CommandShip();
                screen.Ship.Arrive();
                screen.Main.Play(1f);

                Assert.Equal(before, KeptOf(m));
                Assert.Equal(1, m.OpenGalaxy);
                Assert.True(m.Get_Galaxy(1)!.Unlock, "galaxy 1 is open again");
                Assert.All(m.Get_GalaxyList()!.Where(g => g.IDX > 1), g => Assert.False(g.Unlock));
                Assert.All(m.Get_PlanetList(), p => Assert.False(p.Unlock && p.PlanetLevel > 1, "planet " + p.IDX + " kept its level"));
                Assert.All(m.Get_ManagerList(), x => Assert.False(x.Unlock, "manager " + x.IDX + " stayed employed"));
                Assert.True(screen.Goods.Crystal.IsZero);
                Assert.Equal(collected, screen.Goods.Gas);
                Assert.True(screen.Goods.GasCollect.IsZero);
                Assert.Equal(0, (int)screen.Work.NowBSPoint);

                saved01 = Json(m.Get_GameData());
                Assert.True(m.Save_UserData());
                kept = KeptOf(m);
                CopyFiles(screen.Main.World.Folder, copy);
            }
            using var next = new ScreenWorld(demo: false, language: "en", folder: copy);
            bool loaded = false;
            next.Manager.Load_UserData(ok => loaded = ok);
            next.Pump.Drain();
            Assert.True(loaded);
            Assert.Equal(saved01, Json(next.Manager.Get_GameData()));
            Assert.Equal(kept, KeptOf(next.Manager));
        }
        finally
        {
            if (Directory.Exists(copy)) Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>
    /// The first player record (goods, galaxies, planets and managers, space work, store) as JSON, less what a load
    /// works out anew rather than reads: the advert block (a never-viewed advert's missing time comes back as the
    /// earliest date) and the clock times. The second record's lasting parts are compared through <see cref="Kept"/>.
    /// </summary>
    private static string Json(object? record)
    {
        var node = System.Text.Json.Nodes.JsonNode.Parse(JsonCodec.ToJsonBytes(record))!.AsObject();
        node.Remove("AdInfo");
        DropTimes(node);
        return node.ToJsonString();
    }

    private static void DropTimes(System.Text.Json.Nodes.JsonNode? node)
    {
        if (node is System.Text.Json.Nodes.JsonArray array)
        {
            foreach (var item in array) DropTimes(item);
            return;
        }
        if (node is not System.Text.Json.Nodes.JsonObject obj) return;
        foreach (var key in obj.Select(p => p.Key).Where(k => k.EndsWith("Time", StringComparison.Ordinal)).ToList()) obj.Remove(key);
        foreach (var (_, child) in obj) DropTimes(child);
    }

    private static void CopyFiles(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
