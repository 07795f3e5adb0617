using Space_Data;
using CrystalNebula.State.Facets;

namespace CrystalNebula.State.Ads;

/// <summary>What the advertisement rewards read and pay into beyond the goods and the production.</summary>
public sealed class AdLinks
{
    /// <summary>The configuration (the view interval).</summary>
    public required IStoreData Store { get; init; }

    public required IGalaxyData Galaxies { get; init; }

    public required IPlanetData Planets { get; init; }

    /// <summary>The exploration quests a view advances.</summary>
    public required IQuestData Quests { get; init; }

    /// <summary>The battle calculator and the charging listener.</summary>
    public required ISpaceObjectData SpaceObjects { get; init; }

    /// <summary>Draws the number that picks the reward row.</summary>
    public required Func<float> DrawRate { get; init; }

    /// <summary>Draws the reward amount between the row's bounds.</summary>
    public required Func<int, int, int> DrawValue { get; init; }

    public required Func<User_SpaceWork?> SpaceWork { get; init; }

    /// <summary>Tells the screen the battle-ship gauge changed.</summary>
    public required Action ShipGaugeChanged { get; init; }
}
