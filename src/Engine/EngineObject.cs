using System.Diagnostics.CodeAnalysis;

namespace CrystalNebula.Engine;

/// <summary>
/// Base of what lives in a world (scene objects and parts). A destroyed engine object counts as none:
/// test references with <see cref="IsAlive"/>, never against null alone.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    /// <summary>Unique within its world; 0 until the object joins one.</summary>
    public int Id { get; internal set; }

    public string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the end-of-frame destroy step has run for it.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when <paramref name="obj"/> is a reference that has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    public override string ToString() => Name;
}
