namespace CrystalNebula.Popups.UnitInfo;

/// <summary>The built-in local texts of the unit table.</summary>
public static class UnitInfoTexts
{
    public const int HitPoints = 150;
    public const int Speed = 151;

    /// <summary>A reward of that many seconds of the planets' output ({0}: the seconds).</summary>
    public const int OutputSeconds = 152;
}
