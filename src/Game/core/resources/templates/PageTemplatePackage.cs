using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Core.Resources.Templates;

/// <summary>
/// Page templates by window kind, in <see cref="WindowKind"/> order, handing out fresh inactive copies. A kind's
/// template is loaded from <see cref="TemplatePath"/> on its first opening and cached under the template's own
/// <see cref="UIPage.IsPageName"/> until the page loader forgets it. Copies belong to the caller.
/// </summary>
public sealed class PageTemplatePackage : ResourcePackage<WindowKind, UIPage>
{
    /// <summary>Between the default path and the kind's name in a template path.</summary>
    public const string TemplateInfix = "page.";

    /// <summary>Where the template of a kind is stored: the default path, the infix and the kind's member name.</summary>
    public string TemplatePath(WindowKind kind) => TemplatePath(ResDefaultPath, kind);

    /// <summary>Where a package whose default path is <paramref name="resDefaultPath"/> stores the template of a kind.</summary>
    public static string TemplatePath(string resDefaultPath, WindowKind kind) => resDefaultPath + TemplateInfix + kind.ToString();

    /// <summary>A new inactive copy of the kind's template, named <paramref name="name"/> or like the template; none without one.</summary>
    public UIPage? Instantiate(WindowKind kind, string? name) => CloneElement(Load(kind, TemplatePath(kind)), name);

    /// <summary>As <see cref="Instantiate(WindowKind, string?)"/>, placed under the parent at its origin with the template's scale.</summary>
    public UIPage? Instantiate(WindowKind kind, Node? parent, string? name) =>
        CloneElement(Load(kind, TemplatePath(kind)), parent, name);

    /// <summary>
    /// Hands a copy to the callback: at once when the template is cached, in a later frame after a background load,
    /// never when no template is found. Nothing is loaded without a callback.
    /// </summary>
    public void Instantiate_Async(WindowKind kind, Action<UIPage?>? callback, string? name)
    {
        if (callback is null) return;
        Load_Async(kind, TemplatePath(kind), new CopyCompletion(callback, name).Run);
    }

    /// <summary>A copy of each cached template, in kind order; loads nothing.</summary>
    public List<UIPage> InstantiateList() => InstantiateList(null, placed: false);

    public List<UIPage> InstantiateList(Node? parent) => InstantiateList(parent, placed: true);

    protected override void PrepareInitItem(List<UIPage?> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var page = items[i];
            if (page is not null && EngineObject.IsAlive(page)) page.SceneObject.SetActive(false);
        }
    }

    protected override void ReleasePackage()
    {
        if (PageResourceLoader.BeInstanced) PageResourceLoader.Instance?.Remove(PackageName);
    }

    protected override bool TryGetItemKey(UIPage item, out WindowKind key)
    {
        key = item.IsPageName;
        return key != WindowKind.None;
    }

    protected override bool IsSameKey(WindowKind a, WindowKind b) => a == b;

    private List<UIPage> InstantiateList(Node? parent, bool placed)
    {
        var templates = GetList();
        var copies = new List<UIPage>(templates.Count);
        for (int i = 0; i < templates.Count; i++)
        {
            var template = templates[i];
            if (!EngineObject.IsAlive(template)) continue;
            var copy = placed ? CloneElement(template, parent, null) : CloneElement(template, null);
            if (copy is not null) copies.Add(copy);
        }
        return copies;
    }

    private sealed class CopyCompletion(Action<UIPage?> callback, string? name)
    {
        public void Run(UIPage? template) => callback(template is null ? null : CloneElement(template, name));
    }
}
