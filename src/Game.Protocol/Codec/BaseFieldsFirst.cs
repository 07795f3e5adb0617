using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace CrystalNebula.Protocol.Codec;

/// <summary>
/// Orders a record's members from its farthest base class to its own type, each class in declaration order, so
/// every request and answer starts with the common header fields. The serializer's default puts a derived type's
/// members before its base's.
/// </summary>
internal static class BaseFieldsFirst
{
    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2) return;
        var members = new JsonPropertyInfo[info.Properties.Count];
        info.Properties.CopyTo(members, 0);
        var depths = new int[members.Length];
        bool ordered = true;
        for (int i = 0; i < members.Length; i++)
        {
            depths[i] = Depth((members[i].AttributeProvider as MemberInfo)?.DeclaringType);
            if (i > 0 && depths[i] < depths[i - 1]) ordered = false;
        }
        if (ordered) return;

        // Insertion sort: stable, and records have a few dozen members at most.
        for (int i = 1; i < members.Length; i++)
        {
            JsonPropertyInfo member = members[i];
            int depth = depths[i], j = i - 1;
            for (; j >= 0 && depths[j] > depth; j--)
            {
                members[j + 1] = members[j];
                depths[j + 1] = depths[j];
            }
            members[j + 1] = member;
            depths[j + 1] = depth;
        }
        info.Properties.Clear();
        for (int i = 0; i < members.Length; i++) info.Properties.Add(members[i]);
    }

    private static int Depth(Type? type)
    {
        int depth = 0;
        for (Type? t = type?.BaseType; t is not null; t = t.BaseType) depth++;
        return depth;
    }
}
