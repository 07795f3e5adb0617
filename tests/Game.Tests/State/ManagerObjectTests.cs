/*
 * Checks the state manager as one object: its set-up, the static facets that lead back to it, its
 * main-thread queue, and the loading and caching of the game tables. Most tests start from an
 * empty StateWorld, whose folder holds the cache file; the version test loads the packed fixture
 * instead. The cache test follows a table answer through the whole path, from an enciphered frame
 * through applying and saving it to loading it in a second world.
 */
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State;
using Space_Data;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State;

[Collection(StateCollection.Name)]
public sealed class ManagerObjectTests(FixtureTables fixture)
{
    [Fact]
    public void Set_up_runs_once()
    {
        using var world = new StateWorld();
        GameDataManager m = world.Manager;
        Assert.Equal(2, m.FileCodecs!.Count);
        Assert.Equal(5, (short)m.Gacha_FreeCount);
        // Set-up gives 5, so the value is moved to 9 first; a second Init that ran the set-up
        // again would put the 5 back and build new codecs.
        m.Gacha_FreeCount = 9;
        var codecs = m.FileCodecs;
        Assert.True(m.Init());
        Assert.Equal(9, (short)m.Gacha_FreeCount);
        Assert.Same(codecs, m.FileCodecs);
        Assert.Equal("device-1", m.UserInfo.Account!.Key_Device);
        Assert.Equal("1.2.3", m.UserInfo.UserWork!.ClientVersion);
        Assert.NotNull(m.SaveSlotInfo);
    }

    [Fact]
    public void Every_facet_is_the_instance()
    {
        using var world = new StateWorld();
        object m = world.Manager;
        object[] facets =
        [
            GameDataManager.AdData, GameDataManager.CalcData, GameDataManager.CampaignData, GameDataManager.GalaxyData,
            GameDataManager.ManagerData, GameDataManager.PlanetData, GameDataManager.PostData, GameDataManager.QuestData,
            GameDataManager.SatelliteData, GameDataManager.ShipGirlData, GameDataManager.SkillData, GameDataManager.SocialData,
            GameDataManager.SpaceObjectData, GameDataManager.StoreData, GameDataManager.TalkData, GameDataManager.TextData,
            GameDataManager.UserData,
        ];
        Assert.All(facets, f => Assert.Same(m, f));
        // The battle calculator is the exception among the facets: it is an object held by
        // GlobalCalc, not the manager itself.
        Assert.Same(world.Manager.GlobalCalc!.Battle, GameDataManager.BattleCalc);
    }

    [Fact]
    public void Goods_events_go_to_the_main_thread_queue()
    {
        using var world = new StateWorld();
        int raised = 0;
        world.Manager.UserInfo.UserGoods!.CubeUpdate = () => raised++;
        world.Manager.UserInfo.UserGoods.Cube = 5;
        // Setting the balance only queues the event. The handler runs when the pump is drained, so
        // code that waits for it must drain first.
        Assert.Equal(0, raised);
        world.Pump.Drain();
        Assert.Equal(1, raised);
    }

    [Fact]
    public void A_full_table_answer_that_is_no_packet_changes_nothing()
    {
        using var world = new StateWorld();
        Assert.Equal(-1, world.Manager.Apply_GameTable([9, 9, 9]));
        // The raw bytes are kept even though they could not be read as a packet; only the tables
        // stay untouched.
        Assert.Equal([9, 9, 9], world.Manager.GameTableBytes);
        Assert.Empty(world.Manager.Galaxies.SortGalaxyData);
    }

    [Fact]
    public void A_full_table_answer_applies_and_survives_the_cache()
    {
        using var world = new StateWorld();
        var table = new Ack_GameTable
        {
            Result = 1,
            GalaxyInfo = [new Packet_Galaxy { IDX = 4, UnlockCost = "0" }],
            LanguageInfo = [new Packet_Language { CountryCode = E_CountryCode.KOR }],
            TextInfo = [new Packet_Text { IDX = 5, CountryCode = E_CountryCode.KOR, LabelText = "캐시" }],
        };
        // The frame is enciphered with the codec at index 1, which is the one Apply_GameTable can
        // read it back with.
        Assert.True(PacketCodec.PackRecord(PacketCompression.Normally, true, out byte[]? frame, table,
            world.Manager.FileCodecs![1].Encipher));
        Assert.Equal(1, world.Manager.Apply_GameTable(frame!));
        world.Manager.Save_GameTableFile();

        using var next = new StateWorld();
        // Each world has its own folder, so the cache must be copied before the second manager
        // loads. Nothing else is carried over, which means the galaxy and text found below can
        // only come from that file.
        File.Copy(Path.Combine(world.Folder, StateTexts.TableCacheFile), Path.Combine(next.Folder, StateTexts.TableCacheFile));
        (NetResultCode, int)? result = null;
        next.Manager.Load_GameTableData_Async_Old((c, n) => result = (c, n));
        var guard = new HangGuard("the cached table's load");
        // The load completes over several steps, so the world is stepped until the callback has
        // set the result. The guard ends the test if that never happens.
        while (result is null)
        {
            guard.Check();
            next.Step();
            Thread.Sleep(5);
        }
        Assert.Equal((NetResultCode.S_OK, 1), result);
        Assert.True(next.Manager.IsTableFromCache);
        Assert.NotNull(next.Manager.Get_Galaxy(4));
        Assert.Equal("캐시", next.Manager.Get_Text(5, CountryCode.KOR));
    }

    /// <summary>A cache that does not apply is the file deleted, so the next start does not trip over it again.</summary>
    [Fact]
    public void A_cache_that_fails_is_deleted()
    {
        using var world = new StateWorld();
        string cache = Path.Combine(world.Folder, StateTexts.TableCacheFile);
        File.WriteAllBytes(cache, [1, 2, 3]);
        world.Manager.Load_GameTableCache();
        Assert.Equal(-1, world.Manager.TableLoadResult);
        Assert.False(File.Exists(cache));

        // The second load finds no file at all and must give the same -1 without throwing.
        world.Manager.Load_GameTableCache();
        Assert.Equal(-1, world.Manager.TableLoadResult);
    }

    [Fact]
    public void Table_version_is_stored_unless_the_tables_came_from_the_cache()
    {
        using var world = new StateWorld(fixture.PackageFolder);
        world.Manager.Load_GameTableData_Recursion(null);
        world.Manager.Save_TableVersion();
        // The version is stored twice, as text in the settings and as a number in the player's
        // work record, and both must agree.
        Assert.Equal("7", world.Settings!.GetString(StateTexts.TableVersionKey));
        Assert.Equal(7L, world.Manager.UserInfo.UserWork!.GameVersion);
    }
}
