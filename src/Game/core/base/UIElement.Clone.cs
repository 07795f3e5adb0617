using System.Numerics;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Core.Base;

public abstract partial class UIElement
{
    /// <summary>
    /// Copies the source's object with its subtree, names the copy <paramref name="name"/> (the source's name when
    /// empty), switches it on and off again so its parts have run their created step and it ends inactive, and
    /// answers the copy's counterpart of <paramref name="source"/>. None for a missing or detached source.
    /// </summary>
    protected static T? CloneElement<T>(T? source, string? name) where T : Part
    {
        var original = ObjectOf(source);
        if (original is null) return null;
        var copy = original.Clone();
        if (copy is null) return null;
        copy.Name = string.IsNullOrEmpty(name) ? original.Name : name;
        copy.SetActive(true);
        copy.SetActive(false);
        return Counterpart(original, source!, copy);
    }

    /// <summary>The first form, then the copy goes under <paramref name="parent"/> at local position zero with the source's local scale.</summary>
    protected static T? CloneElement<T>(T? source, Node? parent, string? name) where T : Part
    {
        var copy = CloneElement(source, name);
        if (copy is null) return null;
        var node = copy.Node;
        node.SetParent(parent, keepWorld: false);
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = source!.Node.LocalScale;
        return copy;
    }

    /// <summary>Copies the <typeparamref name="T"/> part of the node's object; none when it has none.</summary>
    protected static T? CloneElement<T>(Node? source, string? name) where T : Part =>
        CloneElement(PartOf<T>(source), name);

    /// <inheritdoc cref="CloneElement{T}(T, Node?, string?)"/>
    protected static T? CloneElement<T>(Node? source, Node? parent, string? name) where T : Part
    {
        var part = PartOf<T>(source);
        return part is null ? null : CloneElement(part, parent, name);
    }

    private static T? PartOf<T>(Node? node) where T : Part
    {
        if (node is null) return null;
        var obj = node.SceneObject;
        return EngineObject.IsAlive(obj) ? obj.GetPart<T>() : null;
    }

    /// <summary>The object a part is on, or none when the part is missing, destroyed or not attached.</summary>
    private static SceneObject? ObjectOf(Part? part)
    {
        if (!EngineObject.IsAlive(part)) return null;
        try
        {
            var obj = part.SceneObject;
            return EngineObject.IsAlive(obj) ? obj : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    // A copy keeps the order of its live parts, so the source's rank among the T parts finds its copy.
    private static T? Counterpart<T>(SceneObject original, T source, SceneObject copy) where T : Part
    {
        int rank = 0;
        for (int i = 0; i < original.PartCount; i++)
        {
            var part = original.GetPartAt(i);
            if (part == source) break;
            if (part is T && EngineObject.IsAlive(part)) rank++;
        }
        for (int i = 0; i < copy.PartCount; i++)
        {
            if (copy.GetPartAt(i) is T found && rank-- == 0) return found;
        }
        return null;
    }
}
