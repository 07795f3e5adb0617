using Xunit;

namespace CrystalNebula.Game.Tests.State.Economy;

/// <summary>
/// The stacked battle items pay for something: each cannon upgrade raises the cannon's force by one and each ammo
/// belt the magazine by one round (and the rounds in it), and a prestige reset of the stacks takes that back.
/// </summary>
[Collection(EconomyCollection.Name)]
public sealed class StoreStackTests(ShippedTables tables) : IDisposable
{
    private readonly EconomyWorld world = new(tables);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1100001)]
    [InlineData(1100002)]
    public void Each_stack_bought_adds_one_and_a_reset_of_the_stacks_takes_it_back(int item)
    {
        var battle = world.Manager.GlobalCalc!.Battle;
        battle.Init_BattleValues();
        world.Goods.Cube = 10000;
        short Value() => item == 1100001 ? battle.Force : battle.MaxAmmo;
        short start = Value(), ammo = battle.Ammo;

        for (int i = 0; i < 3; i++) world.Manager.Buy_Item(world.Manager.Get_Store(item), ok => Assert.True(ok));

        Assert.Equal(start + 3, Value());
        if (item == 1100002) Assert.Equal(ammo + 3, battle.Ammo);
        world.Manager.Set_StoreReset();
        battle.Init_BattleValues();
        Assert.Equal(start, Value());
    }
}
