using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

/// <summary>
/// Says, for every window kind, which package holds its page resource and under which parent its page goes. The
/// tables are built from the authored lists when the object is created (the first entry that lists a kind wins,
/// <see cref="WindowKind.None"/> is never mapped) and the registry then becomes the navigator's current one; when
/// it is destroyed it withdraws, leaving the navigator with none.
/// </summary>
public sealed class UIPageRegistry : UIElement
{
    private Dictionary<string, RectNode> parentsByName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<WindowKind, RectNode> parentsByKind = [];
    private readonly Dictionary<WindowKind, string> packagesByKind = [];
    private readonly HashSet<WindowKind> coveringKinds = [];

    /// <summary>Identifies the registry to the navigator's ready callback.</summary>
    public int _IDX;

    /// <summary>Compare parent names without regard to case (ordinal either way).</summary>
    public bool UseOrdinalIgnore = true;

    public RectNode? _DefaultParent;

    public string _DefaultPackageName = string.Empty;

    public List<ParentInfo?> ListParentInfo = [];

    public List<PackageInfo?> ListPackageInfo = [];

    public int IDX => _IDX;

    public RectNode? DefaultParent => _DefaultParent;

    public string DefaultPackageName => _DefaultPackageName;

    public RectNode? GetParent(WindowKind kind) => parentsByKind.TryGetValue(kind, out var parent) ? parent : _DefaultParent;

    public RectNode? GetParent(string? name) =>
        name is not null && parentsByName.TryGetValue(name, out var parent) ? parent : _DefaultParent;

    /// <summary>The kind's pages go under a parent whose entry covers the main screen (<see cref="ParentInfo.CoversMainScreen"/>).</summary>
    public bool CoversMainScreen(WindowKind kind) => coveringKinds.Contains(kind);

    public string GetPackageName(WindowKind kind) => packagesByKind.TryGetValue(kind, out var name) ? name : _DefaultPackageName;

    protected override void OnCreated()
    {
        BuildTables();
        MenuNavigator.Registry = this;
    }

    protected override void OnDestroyed()
    {
        MenuNavigator.Registry = null;
        parentsByName.Clear();
        parentsByKind.Clear();
        packagesByKind.Clear();
        coveringKinds.Clear();
        base.OnDestroyed();
    }

    private void BuildTables()
    {
        parentsByName = new Dictionary<string, RectNode>(UseOrdinalIgnore ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal);
        for (int i = 0; i < ListParentInfo.Count; i++)
        {
            var entry = ListParentInfo[i];
            if (entry?.TargetParent is not { } target || !EngineObject.IsAlive(target.SceneObject)) continue;
            if (!parentsByName.TryAdd(target.SceneObject.Name, target)) continue;
            var kinds = entry.ListPages;
            for (int k = 0; k < kinds.Count; k++)
            {
                if (kinds[k] == WindowKind.None || !parentsByKind.TryAdd(kinds[k], target)) continue;
                if (entry.CoversMainScreen) coveringKinds.Add(kinds[k]);
            }
        }
        for (int i = 0; i < ListPackageInfo.Count; i++)
        {
            var entry = ListPackageInfo[i];
            if (entry is null || string.IsNullOrEmpty(entry.PackageName) || entry.ListPages is not { Count: > 0 } kinds) continue;
            for (int k = 0; k < kinds.Count; k++)
            {
                if (kinds[k] != WindowKind.None) packagesByKind.TryAdd(kinds[k], entry.PackageName);
            }
        }
    }
}
