namespace CrystalNebula.Engine.Art;

/// <summary>The five hull classes, each with its own silhouette.</summary>
public enum ShipHull
{
    /// <summary>A slim dart-winged interceptor.</summary>
    Vega,
    /// <summary>A broad armoured cruiser with side pods.</summary>
    Rigel,
    /// <summary>A long twin-boom carrier with a flight deck.</summary>
    Deneb,
    /// <summary>A fighter with forward-swept wings.</summary>
    Altair,
    /// <summary>A round flagship with two forward prongs.</summary>
    Sirius,
}
