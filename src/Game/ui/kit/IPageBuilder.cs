using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI;

namespace CrystalNebula.UI.Kit;

/// <summary>
/// Builds the page template of one or more window kinds. The game finds every builder in its assembly when its
/// scene is composed (a class with a parameterless constructor is enough; nothing lists them by hand), registers a
/// template per kind in the page package of the builder's layer, and the page navigator copies that template the
/// first time the kind is asked for.
/// </summary>
public interface IPageBuilder
{
    /// <summary>The kinds this builder makes; several kinds may share one page class, each gets a page of its own.</summary>
    IReadOnlyList<WindowKind> Kinds { get; }

    PageLayer Layer { get; }

    /// <summary>
    /// Builds the page's tree under <paramref name="shelf"/> and answers its page, whose <c>IsPageName</c> must be
    /// <paramref name="kind"/>. The tree is a template: bind no listeners here, the page binds them in its set-up.
    /// </summary>
    UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf);
}
