/*
 * Holds a planet manager's table row and turns its level into planet output, cycle length and
 * prices. Set_Packet_Manager loads the row and links manager and planet both ways, so it has to
 * run before progress is applied. After that, each write to ManagerLevel goes through
 * Set_ManagerLevel, which stores the level and pushes the results to the planet. The planet reads
 * them back through its Manager link.
 */
using DataKit;

namespace Space_Data;

/// <summary>
/// A planet manager. Employed, it makes its planet collect by itself; its level raises the
/// planet's output, gives one-second cycles from level 6 and discounts the planet's price
/// (10 % from level 6, 99 % from level 11).
/// </summary>
public partial class Data_Manager : Data_ManagerInfo
{
    /// <summary>
    /// Compared with a strict greater-than, so one-second cycles start at level 6; TopBonusAbove
    /// likewise first applies at level 16.
    /// </summary>
    private const int MinTimeCollectAbove = 5;
    private const int TopBonusAbove = 15;
    private const float TopBonus = 15f;

    public MaskInt Key_Planet;
    public MaskInt Key_TextDesc01;
    public MaskInt Key_TextDesc02;
    public MaskInt Key_TextDesc06;
    public MaskInt Key_TextDesc11;
    public XInt Level01UpCost_Cry = XInt.Zero;
    public XInt Level06UpCost_Cry = XInt.Zero;
    public XInt Level11UpCost_Cry = XInt.Zero;
    public XInt Level16UpCost_Cry = XInt.Zero;
    public XInt Level05UpCost_Gas = XInt.Zero;
    public XInt Level10UpCost_Gas = XInt.Zero;
    public XInt Level15UpCost_Gas = XInt.Zero;
    public MaskFloat _CollectCrystalBase;
    public MaskFloat _CollectCrystalPercent;
    public Data_Planet? Planet;

    /// <summary>The output multiplier the planet reads.</summary>
    public MaskFloat CollectCrystalPercent { get; private set; }

    public override int ManagerLevel
    {
        get => _managerLevel;
        set => Set_ManagerLevel(value);
    }

    /// <summary>
    /// Copies the row and links the manager to its planet. The owner keeps a planet manager only
    /// when its planet was found.
    /// </summary>
    /// <exception cref="FormatException">When a cost text is not a decimal number.</exception>
    public void Set_Packet_Manager(Packet_Manager? packet, KeyWorker<Data_Planet>? Set_Planet)
    {
        if (packet is null) return;
        IsGlobal = false;
        Set_CommonPacket(packet);
        Key_Planet = packet.Key_Planet;
        Key_TextDesc01 = packet.Key_TextDesc01;
        Key_TextDesc02 = packet.Key_TextDesc02;
        Key_TextDesc06 = packet.Key_TextDesc06;
        Key_TextDesc11 = packet.Key_TextDesc11;
        Level01UpCost_Cry = XInt.Parse(packet.Level01UpCost_Cry);
        Level05UpCost_Gas = XInt.Parse(packet.Level05UpCost_Gas);
        Level06UpCost_Cry = XInt.Parse(packet.Level06UpCost_Cry);
        Level10UpCost_Gas = XInt.Parse(packet.Level10UpCost_Gas);
        Level11UpCost_Cry = XInt.Parse(packet.Level11UpCost_Cry);
        Level15UpCost_Gas = XInt.Parse(packet.Level15UpCost_Gas);
        Level16UpCost_Cry = XInt.Parse(packet.Level16UpCost_Cry);
        CostPercent = packet.CostPercent;
        MaxLevel = packet.MaxLevel;
        _CollectCrystalBase = packet.SkillBase;
        _CollectCrystalPercent = packet.SkillPercent;
        // The level 1 multiplier, the same value UpdateCollectCrystalPercent gives when its level
        // term is 0.
        CollectCrystalPercent = packet.SkillBase + 1f;
        LevelUpCost = XInt.Zero;
        LevelUpCostType = E_CostType.Crystal;
        if (packet.Key_Planet < 1) return;
        Planet = Set_Planet?.Invoke(packet.Key_Planet);
        // The back link lets the planet read this manager's level, multiplier and one-second flag
        // when it recomputes.
        if (Planet is not null) Planet.Manager = this;
    }

    /// <summary>
    /// Runs whenever Unlock is set to true, even if it already was; without a planet nothing is
    /// announced.
    /// </summary>
    public override void UnlockWork()
    {
        if (Planet is null) return;
        Planet.UpdateCollectMinSec();
        OnAchieveUnlock?.Invoke(IDX, Planet.Key_Galaxy);
    }

    /// <summary>Prestige reset: no longer employed, back to level 1.</summary>
    public override void Reset()
    {
        Unlock = false;
        IsFirst = true;
        // Goes through the setter, so multiplier and price are recomputed too; TopLevel, costumes
        // and display time stay.
        ManagerLevel = 1;
    }

    public void UpdateCollectCrystalPercent()
    {
        int L = ManagerLevel;
        // With base 0.5 and step 0.1, level 16 gives 15 × 0.1 + 0.5 + 1 = 3, and the top bonus
        // makes it 18.
        float percent = (L - 1) * _CollectCrystalPercent + _CollectCrystalBase + 1f;
        if (L > TopBonusAbove) percent += TopBonus;
        CollectCrystalPercent = percent;
        Planet?.UpdateCollectCrystal();
    }

    public override int DesirabilityLv
    {
        get
        {
            // Up to 31 points come from the planet, 60 from the level and 40 from display time,
            // before costumes and the cap of 100. Planet level 320, manager level 10, 16000
            // seconds and two costumes give 10 + 40 + 10 + 10 = 70.
            int a = Planet is null ? 0 : Planet.PlanetLevel >= 1000 ? 31 : Planet.PlanetLevel / 32;
            int L = ManagerLevel;
            int b = L >= 15 ? 60 : L * 4;
            float shown = TotalDisplayTime;
            int t = shown >= 64800f ? 40 : CalcMath.TruncInt(shown) / 1600;
            return Math.Min(a + b + t + CostumeHearts(), 100);
        }
    }

    private void Set_ManagerLevel(int v)
    {
        if (v <= 0) return;
        // A MaxLevel of 0 means no upper limit; levels below 1 were already ignored.
        if (MaxLevel > 0 && v >= MaxLevel) v = MaxLevel;
        // Stored first, because the recomputations below read ManagerLevel back.
        Store_Level(v);
        bool oneSecond = v > MinTimeCollectAbove;
        IsMinTimeCollect = oneSecond;
        // The flag must be set before this call, and the call must precede the output update,
        // which uses the cycle time and its multiple.
        if (oneSecond) Planet?.UpdateCollectTimeInterval();
        UpdateCollectCrystalPercent();
        UpdateLevelUpCost();
        // The planet's discount depends on the manager level just stored.
        if (oneSecond) Planet?.UpdateLevelUpCost();
        CheckHeart();
    }
}
