using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

/// <summary>One parent entry of a page registry: the kinds whose pages go under <see cref="TargetParent"/>.</summary>
public sealed class ParentInfo
{
    /// <summary>Kept with the entry for its authors; the look-ups use the target's own object name.</summary>
    public string ParentName = string.Empty;

    public RectNode? TargetParent;

    public List<WindowKind> ListPages = [];

    /// <summary>The pages under this parent are windows over the main screen: while one is shown, the groups that give way to windows step aside.</summary>
    public bool CoversMainScreen;
}
