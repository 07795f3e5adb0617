using CrystalNebula.Core.Base;

namespace CrystalNebula.Platform;

/// <summary>The rewarded-advert player, a scene singleton; the main interface asks it whether an advert is ready. The player itself comes with the advert bridge.</summary>
public sealed partial class AdController : SingletonElement<AdController>
{
    /// <summary>An advert is loaded and would show now; false while there is no advert service.</summary>
    public bool isReady() => false;
}
