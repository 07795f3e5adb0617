using CrystalNebula.Engine;
using Space_Data;

namespace CrystalNebula.Battle;

// The parts' hit points: restored from the saved part records, repaired, summed, and the parts' status reports,
// which the unit passes on to the battle field as its own statuses.
public sealed partial class SpaceObjectUnit
{
    private Action<PartStatus, SpaceObjectPartTarget>? partsStatus;

    /// <summary>The sum of the parts' hit points.</summary>
    public void UpdatePartsHP()
    {
        int sum = 0;
        for (int i = 0; i < PartsData.Length; i++)
            if (EngineObject.IsAlive(PartsData[i])) sum += PartsData[i].HP;
        HPParts = sum;
    }

    /// <summary>Takes the saved hit points of the parts (by key serial), or full ones with <paramref name="reset"/>; nothing without parts or saved records.</summary>
    public void Set_PartsInfo(IDictionary<int, User_PartsObject>? saved, bool reset)
    {
        if (PartsData.Length == 0 || saved is null || saved.Count == 0) return;
        for (int i = 0; i < PartsData.Length; i++)
        {
            var part = PartsData[i];
            if (!EngineObject.IsAlive(part)) continue;
            if (reset) part.Set_UserInfo(null);
            else if (saved.TryGetValue(part.Key_Serial, out var record)) part.Set_UserInfo(record);
        }
        UpdatePartsHP();
        Set_HPGauge();
    }

    /// <summary>Repairs the parts (all of them with <paramref name="all"/>) and writes their hit points back into the saved records.</summary>
    public void Set_RepairParts(bool all, IDictionary<int, User_PartsObject>? saved)
    {
        for (int i = 0; i < PartsData.Length; i++)
        {
            var part = PartsData[i];
            if (!EngineObject.IsAlive(part)) continue;
            part.Set_Repair(all);
            if (saved is not null && saved.TryGetValue(part.Key_Serial, out var record)) record.Parts_HP = part.HP;
        }
        UpdatePartsHP();
        Set_HPGauge();
    }

    /// <summary>A part's report: its destruction and its damage become the unit's Destroy_Parts and Damaged_Parts.</summary>
    public void OnPartsStatus(PartStatus status, SpaceObjectPartTarget part)
    {
        EventedParts = part;
        switch (status)
        {
            case PartStatus.Destroy:
                StatusEvent?.Invoke(UnitStatus.Destroy_Parts, this);
                break;
            case PartStatus.Damaged:
                UpdatePartsHP();
                StatusEvent?.Invoke(UnitStatus.Damaged_Parts, this);
                break;
        }
    }

    public void OnPartsStart(SpaceObjectPartTarget part) { }

    public void OnPartsEnd(SpaceObjectPartTarget part) { }
}
