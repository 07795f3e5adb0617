using DataKit;
using CrystalNebula.Text;

namespace CrystalNebula.State.Kernel;

/// <summary>Display texts of amounts.</summary>
public static class AmountTexts
{
    /// <summary>A price or reward amount in the short number format: one group of digits kept, one decimal ("1.2B").</summary>
    public static string UnitNumber(XInt value) => BuiltInStringTable.Get_ShortNumber(value, 1, 1);
}
