using System.Reflection;
using CrystalNebula.Core.UI;

namespace CrystalNebula.Screens.Contracts;

/// <summary>Finds the tour's scenes: every <see cref="ITourScene"/> class of the given assemblies with a parameterless constructor.</summary>
public static class TourScenes
{
    /// <summary>The pages of the main screen in play, which most scenes show under what they picture.</summary>
    public static readonly IReadOnlyList<WindowKind> MainScreenPages = [WindowKind.Galaxy, WindowKind.Interface_Back, WindowKind.Interface_Front];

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
