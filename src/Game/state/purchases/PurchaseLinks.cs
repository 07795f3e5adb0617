using DataKit;
using Space_Data;
using CrystalNebula.State.Boosts;
using CrystalNebula.State.Costs;
using CrystalNebula.State.Galaxies;
using CrystalNebula.State.Goods;
using CrystalNebula.State.Options;
using CrystalNebula.State.Planets;
using CrystalNebula.State.Store;
using CrystalNebula.State.Summons;

namespace CrystalNebula.State.Purchases;

/// <summary>The parts and steps the store purchases pay through and apply their effects to.</summary>
public sealed class PurchaseLinks
{
    public required StoreCatalog Catalog { get; init; }

    public required StoreState Store { get; init; }

    public required CostState Costs { get; init; }

    public required GoodsState Wallet { get; init; }

    /// <summary>The boost timers a purchase starts.</summary>
    public required BoostState Boosts { get; init; }

    public required GalaxyState Galaxies { get; init; }

    public required PlanetState Planets { get; init; }

    /// <summary>Whether the next draw of a summon is free.</summary>
    public required SummonState Summons { get; init; }

    /// <summary>The local options file a variant purchase writes.</summary>
    public required OptionsState Options { get; init; }

    public required Func<User_SpaceWork?> SpaceWork { get; init; }

    /// <summary>Keeps the crystals of the last time warp for the result page.</summary>
    public required Action<XInt> SetTimeWarpCrystal { get; init; }

    /// <summary>The calculators of the registered manager, which the purchases update.</summary>
    public required Func<Data_GlobalCalc?> RegisteredCalc { get; init; }
}
