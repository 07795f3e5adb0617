using Xunit;

namespace CrystalNebula.Game.Tests.Core;

/// <summary>
/// Tests that touch the scheduler's and the worker registries' static state run one at a time, each starting from
/// a fresh state and leaving none behind.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "static state";
}
