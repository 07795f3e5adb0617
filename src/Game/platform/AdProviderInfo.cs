using CrystalNebula.Core.Base;

namespace CrystalNebula.Platform;

/// <summary>A singleton element of the main scene with no behaviour of its own; it declares the advert networks.</summary>
public sealed class AdProviderInfo : SingletonElement<AdProviderInfo>
{
    public enum AdNetwork : byte
    {
        None = 0,
        /// <summary>The advert network of the game engine's maker.</summary>
        EngineAds = 1,
        AdColony = 2,
    }
}
