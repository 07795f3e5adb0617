namespace CrystalNebula.Server.Storage;

/// <summary>When each of the three save slots was last written; none for an empty slot.</summary>
public sealed record SaveSlotTimes(DateTime? Slot01_Time, DateTime? Slot02_Time, DateTime? Slot03_Time);
