namespace CrystalNebula.TestShards;

/// <summary>A test project as built: its name, its test assembly and whether its tests need an X display.</summary>
public sealed record TestProject(string Name, string AssemblyPath, bool NeedsDisplay);
