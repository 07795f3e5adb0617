namespace CrystalNebula.State.Kernel;

/// <summary>What a load did about a player file whose copies could not be read.</summary>
public enum UnreadableOutcome
{
    /// <summary>The main file could not be read; its backup, one save older, was loaded.</summary>
    BackupLoaded,

    /// <summary>Neither copy could be read; the cloud save's copy was loaded in their place.</summary>
    CloudCopyLoaded,

    /// <summary>Neither copy could be read and no other copy was found: what the file held starts over.</summary>
    StartedOver,
}
