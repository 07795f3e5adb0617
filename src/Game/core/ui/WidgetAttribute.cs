namespace CrystalNebula.Core.UI;

/// <summary>
/// Binds a field of a form to the object at <see cref="Path"/> below the form's own object (names joined by '/',
/// the empty path meaning the form's own object) when the form is set up. The field's type says what is taken:
/// the node, the scene object, or a part of that type on the object. Forms made as copies of templates get their
/// own objects this way without re-pointing fields by hand.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class WidgetAttribute(string path) : Attribute
{
    public string Path { get; } = path ?? string.Empty;

    /// <summary>A missing object is expected (the form works without it) and is not reported.</summary>
    public bool Optional { get; init; }
}
