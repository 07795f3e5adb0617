namespace CrystalNebula.Battle;

/// <summary>What an attackable part reports to its unit.</summary>
public enum PartStatus : byte
{
    None = 0,
    Damaged = 1,
    Destroy = 2,
}
