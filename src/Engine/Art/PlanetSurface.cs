namespace CrystalNebula.Engine.Art;

/// <summary>The look of a planet's surface.</summary>
public enum PlanetSurface
{
    /// <summary>Mottled rock with craters.</summary>
    Rocky,
    /// <summary>A gas giant of soft latitude bands.</summary>
    Gas,
    /// <summary>Seas with continents and clouds.</summary>
    Ocean,
    /// <summary>Pale ice sheets with cracks.</summary>
    Ice,
    /// <summary>Dark crust with glowing seams.</summary>
    Lava,
}
