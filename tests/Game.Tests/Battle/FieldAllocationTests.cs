using CrystalNebula.Battle;
using CrystalNebula.Engine.Tests;
using CrystalNebula.State;
using CrystalNebula.Text;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Battle;

[Collection(UI.UiCollection.Name)]
public sealed class FieldAllocationTests : IDisposable
{
    private readonly BattleFieldWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Guards the field's frame against garbage: 200 units of every kind in flight and ten shots landing a frame
    /// (paid, numbered, slowing their targets), once warm. The effect channel is muted: a playing clip costs the
    /// engine's audio a voice record, which is the audio's, not the field's.
    /// </summary>
    [Fact]
    public void A_frame_of_200_units_with_hits_landing_allocates_nothing()
    {
        SoundManager.SetChannelMute(SoundNames.ChannelSE, true);
        int[] rows = [101, 102, 103, 104, 105, 106, 107, 108];
        var units = new List<SpaceObjectUnit>();
        for (int i = 0; i < 200; i++)
        {
            var row = world.Row(rows[i % rows.Length]);
            world.Field.CallObject(row, row.MoveType == E_MoveType.Planet_InGalaxyRand ? i % 15 : 1 + i % 3);
            units.Add(world.Field.Mover.List_MovingUnits[^1]!);
        }
        int next = 0;
        int hits = 0;
        void Frames()
        {
            for (int f = 0; f < 300; f++)
            {
                GameDataManager.BattleCalc!.Ammo = 30;
                for (int i = 0; i < 10; i++)
                {
                    var unit = units[next];
                    next = (next + 1) % units.Count;
                    if (unit.Attack_Action(F_WeaponType.Normal, true, -1)) hits++;
                    unit.Set_HP(unit.MaxHP);
                }
                // Keep every unit in flight: one near its end starts its way again.
                for (int i = 0; i < units.Count; i++)
                    if (units[i].MoveRange > units[i].Distance * 0.9f) units[i].MoveRange = 0f;
                world.Step();
            }
        }
        Frames();

        long allocated = AllocationProbe.LeastAllocated(Frames);

        Assert.Equal(0, allocated);
        Assert.True(hits > 5000, "hits " + hits);
        Assert.Equal(200, world.ActiveUnits().Count);
    }
}
