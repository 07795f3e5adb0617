using Xunit;

namespace CrystalNebula.Game.Tests.State;

/// <summary>The manager is one registered instance and its clock is reached statically: its tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StateCollection : ICollectionFixture<FixtureTables>
{
    public const string Name = "game state";
}
