using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace CrystalNebula.Engine.Art;

/// <summary>
/// The text that says what a recipe draws: its type, its <see cref="ISpriteRecipe.Version"/> and every field of it
/// (the base types' too, but for scratch fields marked <see cref="RecipeScratchAttribute"/>), nested recipes, colours,
/// lists and tuples spelled out in turn. Two recipes with the same key
/// draw the same picture, so the key names a picture on disk. A recipe holding anything that cannot be spelled out (a
/// delegate, an object of no known shape) has no key and is never kept.
/// </summary>
public static class RecipeKey
{
    /// <summary>Raised when the shared painting code changes what every recipe draws; part of every key.</summary>
    public const int PaintVersion = 1;

    private const int MaxDepth = 12;

    public static string? Of(ISpriteRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var text = new StringBuilder(128).Append("paint").Append(PaintVersion).Append(';');
        return Append(text, recipe, 0) ? text.ToString() : null;
    }

    private static bool Append(StringBuilder text, object? value, int depth)
    {
        if (depth > MaxDepth) return false;
        switch (value)
        {
            case null:
                text.Append("null");
                return true;
            case string s:
                text.Append('"').Append(s.Replace("\"", "\\\"", StringComparison.Ordinal)).Append('"');
                return true;
            case Enum e:
                text.Append(e.GetType().Name).Append('.').Append(e.ToString("D"));
                return true;
            case float f:
                text.Append(f.ToString("R", CultureInfo.InvariantCulture));
                return true;
            case double d:
                text.Append(d.ToString("R", CultureInfo.InvariantCulture));
                return true;
            case bool b:
                text.Append(b ? '1' : '0');
                return true;
            case IConvertible c when value.GetType().IsPrimitive || value is decimal:
                text.Append(c.ToString(CultureInfo.InvariantCulture));
                return true;
            case Delegate:
                return false;
            case ISpriteRecipe recipe:
                text.Append(recipe.GetType().FullName).Append('@').Append(recipe.Version.ToString(CultureInfo.InvariantCulture));
                return AppendFields(text, value, depth);
            case IEnumerable items:
                text.Append('[');
                foreach (object? item in items)
                {
                    if (!Append(text, item, depth + 1)) return false;
                    text.Append(',');
                }
                text.Append(']');
                return true;
            default:
                // Plain values (colours, tuples, records) are spelled out field by field; other objects have no known shape.
                return value.GetType().IsValueType && AppendFields(text, value, depth);
        }
    }

    private static bool AppendFields(StringBuilder text, object value, int depth)
    {
        text.Append('{');
        for (var type = value.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            Array.Sort(fields, static (a, b) => string.CompareOrdinal(a.Name, b.Name));
            foreach (var field in fields)
            {
                // Scratch state of a render says nothing of the picture.
                if (field.IsDefined(typeof(RecipeScratchAttribute), inherit: false)) continue;
                text.Append(field.Name).Append('=');
                if (!Append(text, field.GetValue(value), depth + 1)) return false;
                text.Append(';');
            }
        }
        text.Append('}');
        return true;
    }
}
