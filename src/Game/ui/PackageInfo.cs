using CrystalNebula.Core.UI;

namespace CrystalNebula.UI;

/// <summary>One package entry of a page registry: the kinds whose page resources the package named <see cref="PackageName"/> holds.</summary>
public sealed class PackageInfo
{
    public string PackageName = string.Empty;

    public List<WindowKind> ListPages = [];
}
