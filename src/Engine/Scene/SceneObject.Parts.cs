namespace CrystalNebula.Engine.Scene;

public sealed partial class SceneObject
{
    private readonly List<Part> _parts = new(2);

    public int PartCount => _parts.Count;

    public Part GetPartAt(int index) => _parts[index];

    internal List<Part> Parts => _parts;

    /// <summary>Adds a new part of type <typeparamref name="T"/>; its created step runs now when the object is active.</summary>
    public T AddPart<T>() where T : Part, new() => AddPart(new T());

    /// <summary>
    /// Attaches a part built by the caller (so it can take its dependencies in its constructor).
    /// Refused (answers the part unattached) when it already belongs to an object or this object is destroyed.
    /// </summary>
    public T AddPart<T>(T part) where T : Part
    {
        ArgumentNullException.ThrowIfNull(part);
        if (part.Owner is not null || IsDestroyed) return part;
        part.Owner = this;
        part.Id = World.NextId();
        _parts.Add(part);
        if (_activeInHierarchy)
        {
            part.IsCreated = true;
            part.Run(LifecycleStep.Created);
            if (part.Enabled && !part.EnabledDelivered && _activeInHierarchy && !part.IsDestroyed) World.EnablePart(part);
        }
        return part;
    }

    /// <summary>The first live part of type <typeparamref name="T"/>, or none.</summary>
    public T? GetPart<T>() where T : class
    {
        for (int i = 0; i < _parts.Count; i++)
        {
            if (_parts[i] is T found && !_parts[i].IsDestroyed) return found;
        }
        return null;
    }

    /// <summary>The first live part that is a <paramref name="type"/> (a class or an interface), or none.</summary>
    public Part? GetPart(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        for (int i = 0; i < _parts.Count; i++)
        {
            if (type.IsInstanceOfType(_parts[i]) && !_parts[i].IsDestroyed) return _parts[i];
        }
        return null;
    }

    public bool TryGetPart<T>(out T part) where T : class
    {
        part = GetPart<T>()!;
        return part is not null;
    }

    public T GetOrAddPart<T>() where T : Part, new() => GetPart<T>() ?? AddPart<T>();

    /// <summary>Appends every live part of type <typeparamref name="T"/> to <paramref name="results"/>; answers how many.</summary>
    public int GetParts<T>(List<T> results) where T : class
    {
        int added = 0;
        for (int i = 0; i < _parts.Count; i++)
        {
            if (_parts[i] is T found && !_parts[i].IsDestroyed)
            {
                results.Add(found);
                added++;
            }
        }
        return added;
    }

    /// <summary>Searches this object, then its ancestors. Inactive objects count only with <paramref name="includeInactive"/>.</summary>
    public T? GetPartInParent<T>(bool includeInactive = false) where T : class
    {
        for (var n = Node; n is not null; n = n.ParentNode)
        {
            var o = n.OwnerObject!;
            if (!includeInactive && !o._activeInHierarchy) continue;
            var found = o.GetPart<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Searches this object, then its subtree depth-first in sibling order.</summary>
    public T? GetPartInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var found = GetPart<T>();
        if (found is not null) return found;
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            found = children[i].OwnerObject!.GetPartInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    internal void RemovePart(Part part) => _parts.Remove(part);
}
