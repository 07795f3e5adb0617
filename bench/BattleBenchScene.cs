using CrystalNebula.Battle;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Bench;

/// <summary>
/// The composed game scene without pages, with the root's battle field on a stand-in column of three star ways. For
/// the battle frame benchmarks.
/// </summary>
internal sealed class BattleBenchScene : GameBenchScene
{
    public BattleBenchScene(string name, TimeProvider? deviceClock = null)
        : base(name, [], deviceClock ?? TimeProvider.System)
    {
        BattleFieldStage.Build(Root.Kit, Root.Layer(PageLayer.Field), Field, 3, Root.Manager.SortPlanetData.Values);
    }
}
