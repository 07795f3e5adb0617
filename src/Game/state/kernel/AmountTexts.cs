using DataKit;

namespace CrystalNebula.State.Kernel;

/// <summary>Display texts of amounts.</summary>
public static class AmountTexts
{
    /// <summary>Display text of a large amount; plain digits until the text layer's unit-number form exists.</summary>
    public static string UnitNumber(XInt value) => value.ToString();
}
