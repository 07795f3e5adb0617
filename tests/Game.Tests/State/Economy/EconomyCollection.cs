using Xunit;

namespace CrystalNebula.Game.Tests.State.Economy;

/// <summary>The manager, its facets and the tick scheduler are static: economy tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EconomyCollection : ICollectionFixture<ShippedTables>
{
    public const string Name = "economy";
}
