namespace CrystalNebula.Bench.Load;

/// <summary>What a slot read back held.</summary>
public enum SlotCheck
{
    /// <summary>The last acknowledged save, or one sent after it that the server stored before its answer was lost.</summary>
    Held,
    /// <summary>Neither: a save the server acknowledged is gone.</summary>
    Lost,
    /// <summary>Another player's blocks.</summary>
    Crossed,
}
