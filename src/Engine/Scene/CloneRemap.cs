using System.Collections.Concurrent;
using System.Reflection;

namespace CrystalNebula.Engine.Scene;

/// <summary>
/// Points a copied part's references into the copied subtree: every field of a part class that holds a node, a
/// scene object or a part is replaced by its copy when the original was cloned with it, and kept when it lies
/// outside. So a page built once as a template keeps typed references to its own widgets in every copy. The fields
/// of each class are found once.
/// </summary>
internal static class CloneRemap
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static void Remap(Part copy, CloneMap map)
    {
        FieldInfo[] fields = FieldsOf(copy.GetType());
        for (int i = 0; i < fields.Length; i++)
        {
            object? value = fields[i].GetValue(copy);
            if (value is null) continue;
            object? mapped = map.Map(value);
            if (!ReferenceEquals(mapped, value)) fields[i].SetValue(copy, mapped);
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var found = new List<FieldInfo>();
        for (Type? c = t; c is not null && c != typeof(Part); c = c.BaseType)
        {
            foreach (FieldInfo field in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                Type f = field.FieldType;
                if (typeof(Node).IsAssignableFrom(f) || typeof(SceneObject).IsAssignableFrom(f) || typeof(Part).IsAssignableFrom(f))
                    found.Add(field);
            }
        }
        return [.. found];
    });
}
