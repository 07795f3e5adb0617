using Space_Data;
using CrystalNebula.State.Facets;

namespace CrystalNebula.State.Managers;

/// <summary>What the manager rows are given when filed, and what an employment tells the rest of the state.</summary>
public sealed class ManagerRowHooks
{
    /// <summary>Gives the rows their calculator.</summary>
    public required ICalcData Calc { get; init; }

    /// <summary>The calculators of the registered manager, which an employment and a new global ability update.</summary>
    public required Func<Data_GlobalCalc?> RegisteredCalc { get; init; }

    /// <summary>Counts the satellites of a newly employed manager.</summary>
    public required Action<int> SatelliteUnlock { get; init; }

    /// <summary>A manager was employed (number, galaxy).</summary>
    public required Action<int, int> MasterAchieve { get; init; }

    /// <summary>A manager's level changed (number, level, cap, top).</summary>
    public required Action<int, int, int, int> LevelRecord { get; init; }

    /// <summary>A global manager's level changed (number, level, cap, top).</summary>
    public required Action<int, int, int, int> GlobalLevelAchieve { get; init; }

    /// <summary>A manager's heart gauge became full.</summary>
    public required Action<int> HeartFull { get; init; }
}
