using System.Reflection;

namespace CrystalNebula.Screens.Contracts;

/// <summary>Finds the tour's scenes: every <see cref="ITourScene"/> class of the given assemblies with a parameterless constructor.</summary>
public static class TourScenes
{
    public static List<ITourScene> Find(params Assembly[] assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        var found = new List<ITourScene>();
        foreach (var assembly in assemblies)
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsInterface || !typeof(ITourScene).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null) continue;
            found.Add((ITourScene)Activator.CreateInstance(type)!);
        }
        return found;
    }
}
