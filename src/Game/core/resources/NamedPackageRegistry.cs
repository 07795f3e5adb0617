using CrystalNebula.Core.Base;

namespace CrystalNebula.Core.Resources;

/// <summary>A registry of packages by package name, compared without regard to case once set up.</summary>
public abstract class NamedPackageRegistry<TInstance, TPackage> : ResourceRegistry<TInstance, string, TPackage>
    where TInstance : NamedPackageRegistry<TInstance, TPackage>
    where TPackage : InitBehaviour, ISingletonElement, INamedPackage
{
    protected override void OnInit()
    {
        DicComparer = StringComparer.OrdinalIgnoreCase;
        base.OnInit();
    }

    /// <summary>The package's name; none for a package without one.</summary>
    protected override bool TryGetItemKey(TPackage package, out string key)
    {
        key = package.PackageName;
        return key.Length > 0;
    }

    protected override bool IsSameKey(string? a, string? b) => string.Equals(a, b, StringComparison.Ordinal);
}
