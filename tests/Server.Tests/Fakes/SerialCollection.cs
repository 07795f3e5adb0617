namespace CrystalNebula.Server.Tests.Fakes;

/// <summary>Tests that run with no other test beside them, so what they measure or time is theirs alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SerialCollection
{
    public const string Name = "Serial";
}
