using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>A page that journals its enable and disable handlers.</summary>
public class NavPage : UIPage
{
    public List<string> Journal { get; } = [];

    protected override void OnInitForm()
    {
        OnEnableEvent = _ => Journal.Add("enable");
        OnDisableEvent = _ => Journal.Add("disable");
    }
}

public sealed class OtherNavPage : NavPage
{
}

/// <summary>
/// A toolkit scene with the page loader, one page package ("pages") whose templates the test adds, two parent
/// layers ("Back", "Popup") and the navigator's worker. The registry is made by <see cref="Wake"/>.
/// </summary>
public sealed class NavigatorScene : IDisposable
{
    public const string Package = "pages";
    private const string PagePath = "res.";
    private const string DefaultPath = "pages.";

    public NavigatorScene()
    {
        ResourceAssets.AddPagePackage(Scene.Engine.World.Assets, PagePath, Package, DefaultPath);
        Loader = Scene.Engine.World.CreateObject("PageResourceLoader").AddPart(new PageResourceLoader { ResPagePath = PagePath });
        Loader.Init();
        Back = Scene.Rect("Back", Vector2.Zero, new Vector2(720, 1280));
        Popup = Scene.Rect("Popup", Vector2.Zero, new Vector2(720, 1280));
        MenuNavigator.Create(Scene.Host);
    }

    public UiScene Scene { get; } = new();

    public PageResourceLoader Loader { get; }

    public RectNode Back { get; }

    public RectNode Popup { get; }

    public Dictionary<WindowKind, int> Builds { get; } = [];

    /// <summary>A template of <paramref name="kind"/> (a <typeparamref name="T"/> on a rectangle with the given anchors).</summary>
    public void AddPage<T>(WindowKind kind, Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? size = null) where T : UIPage, new() =>
        ResourceAssets.AddPageTemplate(Scene.Engine.World.Assets, DefaultPath, kind, shelf =>
        {
            Builds[kind] = Builds.GetValueOrDefault(kind) + 1;
            var rect = UiFactory.Rect(shelf!, kind.ToString());
            rect.SetAnchors(anchorMin ?? Vector2.Zero, anchorMax ?? Vector2.One);
            rect.SizeDelta = size ?? new Vector2(12, 34);
            rect.AnchoredPosition = new Vector2(5, 6);
            rect.LocalScale = new System.Numerics.Vector3(2, 2, 1);
            return rect.SceneObject.AddPart(new T { IsPageName = kind });
        });

    /// <summary>Makes the registry object: <paramref name="popups"/> go under Popup, everything else under Back.</summary>
    public UIPageRegistry Wake(int idx = 7, params WindowKind[] popups)
    {
        var registry = new UIPageRegistry
        {
            _IDX = idx,
            _DefaultParent = Back,
            _DefaultPackageName = Package,
            ListParentInfo = [new ParentInfo { ParentName = "popup", TargetParent = Popup, ListPages = [.. popups] }],
        };
        Scene.Engine.World.CreateObject("Registry").AddPart(registry);
        return registry;
    }

    public void Dispose() => Scene.Dispose();
}
