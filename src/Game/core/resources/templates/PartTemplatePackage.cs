using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Core.Resources.Templates;

/// <summary>Templates that are a part on their object (a page or a form); the copy is the part on the copied object.</summary>
public abstract class PartTemplatePackage<T> : ObjectTemplatePackage<T> where T : Part
{
    protected override T? Copy(T template, string? name) => CloneElement(template, name);

    protected override T? Place(T? copy, T template, Node? parent)
    {
        if (copy is null) return null;
        PlaceNode(copy.Node, template.Node, parent);
        return copy;
    }

    protected override string? NameOf(T item) => EngineObject.IsAlive(item) ? item.SceneObject.Name : null;
}
