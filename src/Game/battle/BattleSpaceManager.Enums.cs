namespace CrystalNebula.Battle;

public sealed partial class BattleSpaceManager
{
    /// <summary>The weapon kinds by place; the weapon logic itself keys on the single-bit <c>F_WeaponType</c>.</summary>
    public enum WeaponKind
    {
        Normal = 0,
        Cluster = 1,
        Charge = 2,
        Disruption = 3,
        Rapid = 4,
    }

    /// <summary>A point of a star way: the tens digit is the row (0 top, 1 centre, 2 bottom), the units digit the column (0 left, 1 centre, 2 right).</summary>
    public enum ScreenAnchor : byte
    {
        TL = 0,
        TC = 1,
        TR = 2,
        CL = 10,
        CC = 11,
        CR = 12,
        BL = 20,
        BC = 21,
        BR = 22,
    }
}
