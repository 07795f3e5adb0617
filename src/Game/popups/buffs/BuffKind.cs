namespace CrystalNebula.Popups.Buffs;

/// <summary>Which timed buff a line of the front's buff panel shows.</summary>
public enum BuffKind
{
    /// <summary>Nothing; the line stays hidden.</summary>
    None = 0,

    /// <summary>A running store item, by the line's store row.</summary>
    Store = 1,

    /// <summary>The advertisement gift's crystal bonus.</summary>
    Gift = 2,

    /// <summary>The advertisement gift's reload boost.</summary>
    ReloadBoost = 3,
}
