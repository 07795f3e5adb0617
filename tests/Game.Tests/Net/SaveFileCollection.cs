using Xunit;

namespace CrystalNebula.Game.Tests.Net;

/// <summary>Tests that write save files run one at a time: the write lock is process-wide.</summary>
[CollectionDefinition(Name)]
public sealed class SaveFileCollection
{
    public const string Name = "save files";
}
