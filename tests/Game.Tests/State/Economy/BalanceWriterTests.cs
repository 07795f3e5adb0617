using System.Reflection;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.State;
using CrystalNebula.State.Goods;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Economy;

/// <summary>
/// The player's balances change in one place: the goods part's steps (and the goods record's own setters and
/// apply). Read from the compiled game, so a write through any variable, an initializer or a compound assignment
/// counts.
/// </summary>
public sealed class BalanceWriterTests
{
    [Fact]
    public void No_code_outside_the_goods_part_writes_a_balance()
    {
        List<string> writers = BalanceWriters(typeof(GameDataManager).Assembly)
            .Where(w => !w.StartsWith(typeof(GoodsState).Namespace + ".", StringComparison.Ordinal))
            .ToList();
        Assert.True(writers.Count == 0, "Balances written outside the goods part:\n" + string.Join("\n", writers));
    }

    /// <summary>The reading sees a plain write, a compound one, an initializer and a write in a lambda.</summary>
    [Fact]
    public void The_reading_finds_every_form_of_write()
    {
        List<string> found = BalanceWriters(typeof(BalanceWriterTests).Assembly);
        string planted = typeof(PlantedWrites).FullName!;
        Assert.Equal(
        [
            planted + ".Compound writes Crystal",
            planted + ".Initializer writes Cube",
            planted + ".Lambda writes Gas",
            planted + ".Plain writes Point",
        ], found.Where(w => w.StartsWith(planted + ".", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
    }

    private static readonly HashSet<string> BalanceFields = ["Crystal", "GasMileage", "GasCollect", "MaxCube", "MaxPoint"];
    private static readonly HashSet<string> BalanceSetters = ["set_Gas", "set_Cube", "set_Point"];

    /// <summary>"Type.Method writes Balance" for every store into a balance field or call of a balance setter.</summary>
    private static List<string> BalanceWriters(Assembly assembly) =>
        MemberUses.Of(assembly)
            .Where(u => u.Member.DeclaringType == typeof(User_Goods)
                && (u.IsStore ? BalanceFields.Contains(u.Member.Name) : BalanceSetters.Contains(u.Member.Name)))
            .Select(u => u.Where + " writes " + (u.IsStore ? u.Member.Name : u.Member.Name[4..]))
            .ToList();

    private static class PlantedWrites
    {
        public static void Plain(User_Goods goods) => goods.Point = 1;

        public static void Compound(User_Goods goods) => goods.Crystal += 1;

        public static User_Goods Initializer() => new() { Cube = 2 };

        public static Action Lambda(User_Goods goods) => () => goods.Gas = 3;
    }
}
