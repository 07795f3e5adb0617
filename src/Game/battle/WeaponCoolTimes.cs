using CrystalNebula.State;
using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>
/// The weapons' cool times: one record per weapon kind (the skill calculator's own table) and the one countdown
/// that runs at a time. A weapon kind is ready (no time left, not waiting), cooling and counting, or cooling and
/// paused (another kind's countdown displaced it). Counted down once a frame at its end with the field's timers
/// rather than by a task of its own, so a shot's cool time allocates nothing.
/// </summary>
internal sealed class WeaponCoolTimes(Func<double> clock)
{
    /// <summary>The five weapon kinds, in their flags' order.</summary>
    internal static readonly F_WeaponType[] WeaponKinds =
        [F_WeaponType.Normal, F_WeaponType.Cluster, F_WeaponType.Charge, F_WeaponType.Disruption, F_WeaponType.Rapid];

    /// <summary>A kind without a weapon row cools down this long.</summary>
    private const float DefaultWaitSec = 1f;

    private double last;

    private static Data_SkillCalc? Skills => GameDataManager.SkillCalc;

    /// <summary>The weapons' cool-time records (the skill calculator's table).</summary>
    internal SortedDictionary<F_WeaponType, Data_SkillCalc.WeaponCoolTimeInfo>? DicWeaponCoolTime { get; private set; }

    /// <summary>The one cool-time countdown running: its record, or none.</summary>
    internal Data_SkillCalc.WeaponCoolTimeInfo? IEnum_WeaponCoolTime { get; private set; }

    /// <summary>Fills the skill calculator's cool-time table when it is empty and keeps it; part of the field's set-up.</summary>
    public void Set_WeaponCoolTimeTable() => DicWeaponCoolTime = CoolTimes();

    /// <summary>
    /// The skill calculator's cool-time table, filled with one idle record per weapon kind when empty. A new
    /// calculator (a new game) brings a new table, which is taken up here.
    /// </summary>
    private SortedDictionary<F_WeaponType, Data_SkillCalc.WeaponCoolTimeInfo>? CoolTimes()
    {
        if (Skills?.DicWeaponsCoolTimeInfo is not { } table) return DicWeaponCoolTime;
        if (table.Count == 0)
            for (int i = 0; i < WeaponKinds.Length; i++) table.Add(WeaponKinds[i], new Data_SkillCalc.WeaponCoolTimeInfo());
        DicWeaponCoolTime = table;
        return table;
    }

    private Data_SkillCalc.WeaponCoolTimeInfo? CoolTimeOf(F_WeaponType weapon) =>
        CoolTimes() is { } table && table.TryGetValue(weapon, out var info) ? info : null;

    /// <summary>
    /// Starts the weapon's cool time at its wait when none is running. A wait of 0 or less leaves the weapon ready:
    /// with nothing to count down it would otherwise wait for ever.
    /// </summary>
    public void Set_WeaponRemainTime(F_WeaponType weapon)
    {
        if (CoolTimeOf(weapon) is not { } info || info.ShootRemainTime > 0f) return;
        float wait = Skills?.Get_WeaponInfo(weapon) is { } row ? row.WaitSec : DefaultWaitSec;
        if (wait > 0f) info.SetValue(wait, true);
        else info.SetValue(0f, false);
    }

    /// <summary>The weapon is cooling down.</summary>
    public bool Get_IsWeaponWaiting(F_WeaponType weapon) => CoolTimeOf(weapon) is { IsWeaponWait: true };

    /// <summary>
    /// Starts the countdown of the weapon's cool time when it has time left. One countdown runs at a time: the one
    /// it displaces keeps its time and its wait until its own countdown is started again.
    /// </summary>
    public void Start_CalculatingWeaponCoolTime(F_WeaponType weapon)
    {
        if (CoolTimeOf(weapon) is not { ShootRemainTime: > 0f } info) return;
        info.IsWeaponWait = true;
        IEnum_WeaponCoolTime = info;
        last = clock();
    }

    /// <summary>Counts the running record's time down (at the end of every frame); at 0 the weapon is ready and the countdown ends.</summary>
    public void Step()
    {
        if (IEnum_WeaponCoolTime is not { } info) return;
        double now = clock();
        if (info.ShootRemainTime > 0f) info.ShootRemainTime -= (float)(now - last);
        last = now;
        if (info.ShootRemainTime > 0f) return;
        info.SetValue(0f, false);
        IEnum_WeaponCoolTime = null;
    }
}
