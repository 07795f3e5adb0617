namespace CrystalNebula.Core.Util;

public static partial class GameUtil
{
    /// <summary>Axis flags. <see cref="Horizental"/> | <see cref="Vertical"/> is 3; stretch tests never answer <see cref="All"/>.</summary>
    [Flags]
    public enum Direction : byte
    {
        None = 0,
        Horizental = 1,
        Vertical = 2,
        All = 255,
    }
}
