using Space_Data;

namespace CrystalNebula.State.Facets;

/// <summary>The global calculator and the display form of ability values.</summary>
public interface ICalcData
{
    Data_GlobalCalc? GlobalCalc { get; }

    /// <summary>The display factor of an ability value and the unit text shown after it.</summary>
    void Get_AbilityValueToText(E_AbilityType type, out float factor, out string unit);
}
