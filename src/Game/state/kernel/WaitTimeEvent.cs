namespace CrystalNebula.State.Kernel;

/// <summary>A step of one of the two battle waits: its phase, the total seconds and the seconds elapsed.</summary>
public delegate void WaitTimeEvent(WaitTimePhase phase, float total, float elapsed);
