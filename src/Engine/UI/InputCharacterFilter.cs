namespace CrystalNebula.Engine.UI;

/// <summary>Which typed characters a text field accepts.</summary>
public enum InputCharacterFilter
{
    /// <summary>Any printable character.</summary>
    None,

    /// <summary>ASCII digits.</summary>
    Digits,

    /// <summary>ASCII letters and digits (codes, coupon numbers).</summary>
    Alphanumeric,
}
