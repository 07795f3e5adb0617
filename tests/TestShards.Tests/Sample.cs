namespace CrystalNebula.TestShards.Tests;

/// <summary>Projects and times made up for the tests.</summary>
public static class Sample
{
    public static readonly TestProject Project = new("Sample.Tests", "/nowhere/Sample.Tests.dll", NeedsDisplay: false);

    /// <summary>A project whose classes have the given number of methods each, named Ns.C{i}.M{j}.</summary>
    public static ProjectTests Tests(params int[] methodsPerClass) =>
        new(Project, TestClass.Group(methodsPerClass.SelectMany((count, i) => Enumerable.Range(0, count).Select(j => $"Ns.C{i}.M{j}"))));

    /// <summary>Times of the classes Ns.C{i} of <see cref="Tests"/>, in order.</summary>
    public static TestTimes Times(params double[] classSeconds) =>
        new(classSeconds.Select((s, i) => (Key: (Project.Name, $"Ns.C{i}"), s)).ToDictionary(e => e.Key, e => e.s));
}
