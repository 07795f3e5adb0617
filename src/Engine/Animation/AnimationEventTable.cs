namespace CrystalNebula.Engine.Animation;

/// <summary>
/// Where clip events go: handlers registered by event name, called with the event's value. Names are matched
/// exactly; nothing is looked up by reflection, so a name in a clip reaches only code that registered it.
/// Handlers run in the order added; the count is read again before each call, so a handler added during an
/// event is called in it, and one that removes itself makes the next one miss that event.
/// </summary>
public sealed class AnimationEventTable
{
    private readonly Dictionary<string, List<Action<float>>> _handlers = new(StringComparer.Ordinal);

    /// <summary>Adds a handler; the same handler under the same name is kept once.</summary>
    public void Register(string name, Action<float> handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(handler);
        if (!_handlers.TryGetValue(name, out var list)) _handlers.Add(name, list = new List<Action<float>>(2));
        if (!list.Contains(handler)) list.Add(handler);
    }

    public bool Unregister(string name, Action<float> handler) =>
        name is not null && _handlers.TryGetValue(name, out var list) && list.Remove(handler);

    public void Clear() => _handlers.Clear();

    public bool HasHandlers(string name) => _handlers.TryGetValue(name, out var list) && list.Count > 0;

    /// <summary>Calls every handler of <paramref name="name"/>; answers false when there is none.</summary>
    internal bool Dispatch(string name, float value, Logging.ILog log)
    {
        if (!_handlers.TryGetValue(name, out var list) || list.Count == 0) return false;
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i](value);
            }
            catch (Exception e)
            {
                log.Error("the handler of animation event '" + name + "' threw", e);
            }
        }
        return true;
    }
}
