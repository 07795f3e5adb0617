using CrystalNebula.Core.Base;

namespace CrystalNebula.Platform;

/// <summary>Where windows report named interface events, a scene singleton; it sends, keeps and logs nothing.</summary>
public sealed class PurchaseEventReporter : SingletonElement<PurchaseEventReporter>
{
    public void Event(string? name, string? detail) { }
}
