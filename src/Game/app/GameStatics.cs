using System.Reflection;
using CrystalNebula.Core.Base;

namespace CrystalNebula.App;

/// <summary>
/// Forgets every piece of process-wide state the game keeps: the recorded instance of each singleton element, the
/// worker of each worker registry (disposed), the tick scheduler's lists, and whatever a type clears in its own
/// <c>ResetStatics</c> (a static method of that name without arguments). Tests start each run from here; the game
/// itself never calls it. The types are found once, by reflection.
/// </summary>
internal static class GameStatics
{
    private static readonly Lazy<Action[]> Resets = new(FindResets);

    public static void Reset()
    {
        foreach (var reset in Resets.Value) reset();
        TickScheduler.Reset();
    }

    private static Action[] FindResets()
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var seen = new HashSet<MethodInfo>();
        var found = new List<Action>();
        void Add(MethodInfo method, object?[]? args)
        {
            if (seen.Add(method)) found.Add(() => method.Invoke(null, args));
        }
        foreach (var type in typeof(GameStatics).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            if (type.GetMethod("ResetStatics", statics | BindingFlags.DeclaredOnly, Type.EmptyTypes) is { } own) Add(own, null);
            for (var b = type.BaseType; b is not null; b = b.BaseType)
            {
                if (!b.IsGenericType) continue;
                var open = b.GetGenericTypeDefinition();
                if (open == typeof(SingletonElement<>) && b.GetMethod("SetInstance", statics) is { } set) Add(set, [null]);
                else if (open == typeof(WorkerRegistry<>) && b.GetMethod(nameof(WorkerRegistry<TickWorker>.ReleaseWorker), statics) is { } release) Add(release, null);
            }
        }
        return [.. found];
    }
}
