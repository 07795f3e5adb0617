namespace CrystalNebula.TestShards;

/// <summary>A test project with the tests discovery found in it.</summary>
public sealed record ProjectTests(TestProject Project, IReadOnlyList<TestClass> Classes)
{
    public IEnumerable<string> Methods => Classes.SelectMany(c => c.Methods);
}
