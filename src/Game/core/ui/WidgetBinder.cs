using System.Collections.Concurrent;
using System.Reflection;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Core.UI;

/// <summary>
/// Fills the <see cref="WidgetAttribute"/> fields of a form (or any part) from its object tree. The fields of each form class
/// are found once by reflection. A path that finds nothing, or an object without the part the field wants, leaves
/// the field none and is reported, unless the field is optional.
/// </summary>
public static class WidgetBinder
{
    private static readonly ConcurrentDictionary<Type, Binding[]> Bindings = new();

    /// <summary>Binds every widget field of <paramref name="form"/>; answers the paths that did not resolve.</summary>
    public static IReadOnlyList<string> Bind(Part form) => Run(form, assign: true);

    /// <summary>The paths of <paramref name="form"/>'s widget fields that would not resolve; changes nothing.</summary>
    public static IReadOnlyList<string> Check(Part form) => Run(form, assign: false);

    /// <summary>The widget paths a form class declares, for tests and tools.</summary>
    public static IEnumerable<string> PathsOf(Type formType)
    {
        foreach (var binding in BindingsOf(formType)) yield return binding.Path;
    }

    private static IReadOnlyList<string> Run(Part form, bool assign)
    {
        ArgumentNullException.ThrowIfNull(form);
        var bindings = BindingsOf(form.GetType());
        if (bindings.Length == 0) return [];
        List<string>? missing = null;
        var root = form.Node;
        for (int i = 0; i < bindings.Length; i++)
        {
            var b = bindings[i];
            var value = Resolve(root, b);
            if (value is null && !b.Optional) (missing ??= []).Add(b.Path + " (" + b.Field.FieldType.Name + ")");
            if (assign) b.Field.SetValue(form, value);
        }
        return missing ?? (IReadOnlyList<string>)[];
    }

    private static object? Resolve(Node root, Binding b)
    {
        var node = b.Path.Length == 0 ? root : root.Find(b.Path);
        if (node is null) return null;
        var type = b.Field.FieldType;
        if (type.IsInstanceOfType(node)) return node;
        if (type == typeof(SceneObject)) return node.SceneObject;
        if (typeof(Part).IsAssignableFrom(type)) return node.SceneObject.GetPart(type);
        return null;
    }

    private static Binding[] BindingsOf(Type type) => Bindings.GetOrAdd(type, static t =>
    {
        var found = new List<Binding>();
        for (var c = t; c is not null && c != typeof(Part); c = c.BaseType)
        {
            foreach (var field in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.GetCustomAttribute<WidgetAttribute>() is { } widget) found.Add(new Binding(field, widget.Path, widget.Optional));
            }
        }
        return [.. found];
    });

    private sealed record Binding(FieldInfo Field, string Path, bool Optional);
}
