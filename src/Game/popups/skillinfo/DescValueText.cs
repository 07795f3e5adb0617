using System.Globalization;
using CrystalNebula.Core.Util;
using Space_Data;

namespace CrystalNebula.Popups.SkillInfo;

/// <summary>
/// The value a skill's description shows and how it is written: <see cref="ToText"/> puts the value, in the number
/// format and with its unit, into the description's first placeholder.
/// </summary>
public sealed class DescValueText(float value, string unit)
{
    public const string NumberFormat = "0.##";

    public float Value { get; } = value;

    public string Format { get; } = unit;

    public string ToText(int number, string text) => GameUtil.FormatText(text, Shown());

    public string Shown() => Value.ToString(NumberFormat, CultureInfo.InvariantCulture) + Format;

    /// <summary>
    /// The display factor and unit of an ability: the state manager's, except for the kinds whose value is a flat
    /// amount (cannon damage and ammunition, ammunition saved) or a time in seconds, which a percentage would misstate.
    /// </summary>
    public static (float Factor, string Unit) FormOf(E_AbilityType type, float factor, string unit) => type switch
    {
        E_AbilityType.Weapon_Basic_Dmg or E_AbilityType.Weapon_Basic_Ammo or E_AbilityType.Can_Dmg_IntUp or E_AbilityType.Can_Ammo_IntUp
            or E_AbilityType.Weapon_Cluster_UseAmmoDown => (1f, string.Empty),
        E_AbilityType.Weapon_Rapid or E_AbilityType.Weapon_Disruption_AtkDelayDown => (1f, Seconds),
        _ => (factor, unit),
    };

    public const string Seconds = "s";
}
