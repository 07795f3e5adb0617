using CrystalNebula.Platform;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// State and look-ups of other features that the player-data apply and gather read and write: the platform
// service, the ships and their cycle, the summon counters, costumes, blueprint parts, achievements by tag.
// Each is the plain form its feature describes; the feature's own steps build on them.
public partial class GameDataManager
{
    /// <summary>The platform game service; the program's stand-in unless the start-up sets another.</summary>
    public IPlatformServices PlatformServices { get; set; } = new LocalPlatformServices();

    public MaskShort Gacha_Normal_Single_Count { get; set; }
    public MaskShort Gacha_Normal_Multy_Count { get; set; }
    public MaskShort Gacha_Special_Single_Count { get; set; }
    public MaskShort Gacha_Special_Multy_Count { get; set; }

    /// <summary>The battle field redraws the boss and ship state; posted to the main-thread queue, never run inside a change.</summary>
    public Action? OnCatchedBoss { get; set; }

    public User_SpaceObject? BS_Info => _BS_Info;
    public User_SpaceObject? CS_Info => _CS_Info;

    /// <summary>End of the current battle-ship cycle.</summary>
    public DateTime BS_NextResetTime { get; internal set; }

    public MaskBool IsNewNotice { get; set; }

    /// <summary>The campaign progress refresh; the start-up binds it to the campaign progress manager.</summary>
    public Action? CampaignRefresh { get; set; }

    /// <summary>Recomputes the battle-ship cycle end on the 14-day grid.</summary>
    public void Get_BSTime_Reset()
    {
        BS_NextResetTime = DateTime.MinValue;
        BS_NextResetTime = Get_NextBSResetTime(DateTime.MinValue);
    }

    /// <summary>NULL without a stored end; NEED_RESET when it has passed, else NORESET. An end more than 14 days away restarts the cycle first.</summary>
    public ResetTimeState Checking_BSReset(DateTime? stored)
    {
        if (stored is not { } t || t == DateTime.MinValue) return ResetTimeState.NULL;
        DateTime now = NowTime;
        if (Math.Abs((int)(t - now).TotalDays) > 14) Get_BSTime_Reset();
        return t < now ? ResetTimeState.NEED_RESET : ResetTimeState.NORESET;
    }

    /// <summary>The row of a space-object number at or below the level of its ship; none for an unknown number.</summary>
    public Data_SpaceObject? Get_SpaceObject(int idx)
    {
        if (CubeSpaceObjectData.GetGroup(idx) is not { Count: > 0 } group) return null;
        int level = idx is >= 1000 and <= 1999 ? (short)(_BS_Info?.Lv ?? (short)1) : (short)(_CS_Info?.Lv ?? (short)1);
        Data_SpaceObject? best = null;
        foreach (KeyValuePair<int, Data_SpaceObject> entry in group)
        {
            if (best is null || entry.Key <= level) best = entry.Value;
            if (entry.Key >= level) break;
        }
        return best;
    }

    /// <summary>The ship class of a part number: the number divided by 100 when that is a ship class, else None.</summary>
    public static E_ShipClass Get_PartsShipClass(int idx)
    {
        int value = idx / 100;
        return value is >= (int)E_ShipClass.Vega and <= (int)E_ShipClass.Sirius ? (E_ShipClass)value : E_ShipClass.None;
    }

    public Data_Achieve? Get_Achieve(string? tag) =>
        tag is not null && DicAchieveData_Tag.TryGetValue(tag, out Data_Achieve? row) ? row : null;

    /// <summary>Every manager and global manager forgets its owned costumes.</summary>
    public bool Set_CostumeClear()
    {
        foreach (Data_Manager row in SortManagerData.Values) row.DicCostume.Clear();
        foreach (Data_GlobalManager row in SortGlobalManagerData.Values) row.DicCostume.Clear();
        return true;
    }
}
