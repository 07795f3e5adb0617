/*
 * Supplies the node-specific steps of the base class, which caches a template under the name from
 * NameOf, duplicates it with Copy and, for parented requests, hands the result to Place.
 */
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Core.Resources.Templates;

/// <summary>Campaign guide effects, by template name; a template is the root node of an effect.</summary>
public sealed class CampaignEffectTemplatePackage : ObjectTemplatePackage<Node>
{
    protected override Node? Copy(Node template, string? name)
    {
        var original = template.SceneObject;
        if (!EngineObject.IsAlive(original)) return null;
        var copy = original.Clone();
        if (copy is null) return null;
        copy.Name = string.IsNullOrEmpty(name) ? original.Name : name;
        // Order matters: switching on runs the creation-time set-up, and switching off last hands
        // the copy over inactive.
        copy.SetActive(true);
        copy.SetActive(false);
        return copy.Node;
    }

    protected override Node? Place(Node? copy, Node template, Node? parent)
    {
        if (copy is null) return null;
        PlaceNode(copy, template, parent);
        return copy;
    }

    /// <summary>
    /// A null name becomes an empty key, which TryGetItemKey rejects.
    /// </summary>
    protected override string? NameOf(Node item) => EngineObject.IsAlive(item.SceneObject) ? item.SceneObject.Name : null;
}
