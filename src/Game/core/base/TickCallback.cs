namespace CrystalNebula.Core.Base;

/// <summary>A tick-list callback: the timing of the current run and the local time it was registered at.</summary>
public delegate void TickCallback(ITickTime time, DateTime registered);
