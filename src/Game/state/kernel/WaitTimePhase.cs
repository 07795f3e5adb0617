namespace CrystalNebula.State.Kernel;

/// <summary>Phase of a battle wait as its event reports it.</summary>
public enum WaitTimePhase : byte
{
    First = 1,
    Progress = 2,
    Done = 3,
}
