/*
 * Saves a generated player with one manager, starts a second one on the same folder and compares
 * what the two hold. The expected JSON is gathered from the first manager after it applied the
 * records, and further checks go back to the generated records themselves.
 */
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using FsCheck.Xunit;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Save;

/// <summary>
/// SaveWorld replaces the static manager instance, so these tests must not run beside others that
/// use it; xunit runs the tests of one collection one after another.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class SaveRoundTripTests
{
    /// <summary>Guards the whole save path: what one run gathers and saves, the next run loads and applies to the same state.</summary>
    [Property(MaxTest = 20)]
    public void Gather_save_load_apply_gives_back_the_same_player_state(int seed)
    {
        using var world = new SaveWorld();
        var (first, second) = PlayerStates.Build(world.Manager, seed);
        world.Manager.Set_GameData(first, null);
        Assert.True(world.Manager.Set_UserGameData(second));
        // Runs the steps posted to the main thread, so that the snapshots below show the settled
        // state.
        world.Pump.Drain();
        byte[] saved01 = JsonCodec.ToJsonBytes(world.Manager.Get_GameData());
        byte[] saved02 = JsonCodec.ToJsonBytes(world.Manager.Get_UserGameData());
        Assert.True(world.Manager.Save_UserData());

        // Restart first waits for the save writer, so the new manager finds finished files.
        world.Restart();
        Assert.Equal((NetResultCode.S_OK, 1), world.StartUp());

        Assert.Equal(Text(saved01), Text(JsonCodec.ToJsonBytes(world.Manager.Get_GameData())));
        Assert.Equal(Text(saved02), Text(JsonCodec.ToJsonBytes(world.Manager.Get_UserGameData())));
        // The state is the generated one, not an empty state that round-trips trivially.
        User_GameData loaded = world.Manager.Get_UserGameData();
        Assert.Equal(first.GoodsInfo!.Crystal, world.Manager.UserInfo.UserGoods!.Crystal.ToString());
        // A list loaded as null counts as empty.
        Assert.Equal(second.SkillList!.Count, loaded.SkillList?.Count ?? 0);
        Assert.Equal(second.SatelliteList!.Count, loaded.SatelliteList?.Count ?? 0);
        Assert.Equal(second.SpaceObjectList!.Count, loaded.SpaceObjectList?.Count ?? 0);
        Assert.Equal(second.PostBoxList!.Count, loaded.PostBoxList?.Count ?? 0);
        Assert.Equal(second.AccountInfo!.Cube, loaded.AccountInfo!.Cube);
        Assert.Equal(first.List_PlanetInfo!.Count, CountLevelled(world.Manager.Get_GameData()!));
    }

    /// <summary>
    /// Counts the entries that hold progress, skipping null and unlevelled ones. Key_Planet below 1
    /// marks a manager without a planet, judged by ManagerLv and IsFirst; otherwise PlanetLv alone
    /// decides, so planet 7 at level 0 is left out even with a manager at level 5.
    /// </summary>
    private static int CountLevelled(GameData data)
    {
        int n = 0;
        foreach (Packet_User_GameInfo? info in data.List_PlanetInfo!)
            if (info is not null && (info.Key_Planet < 1 ? info.ManagerLv > 0 && !info.IsFirst : info.PlanetLv > 0)) n++;
        return n;
    }

    private static string Text(byte[] json) => System.Text.Encoding.UTF8.GetString(json);
}
