using DataKit;

namespace Space_Data;

/// <summary>
/// A global manager: belongs to no planet, grants a skill percentage and is levelled with cubes.
/// Survives the prestige reset.
/// </summary>
public class Data_GlobalManager : Data_ManagerInfo
{
    private const int LevelCapWithoutMax = 255;

    public MaskInt Key_OpenGalaxy;
    public MaskInt Key_UnlockDesc;
    public MaskInt Key_TextDesc;
    public XInt LevelUpCost_Cube = XInt.Zero;
    public MaskFloat _SkillBase;
    public MaskFloat _SkillPercent;

    public MaskFloat SkillPercent { get; private set; }

    public override int ManagerLevel
    {
        get => _managerLevel;
        set => Set_ManagerLevel(value);
    }

    /// <exception cref="FormatException">When a cost text is not a decimal number.</exception>
    public void Set_Packet_Manager(Packet_Manager? packet, KeyWorker<Data_Planet>? Set_Planet)
    {
        if (packet is null) return;
        IsGlobal = true;
        Set_CommonPacket(packet);
        Key_OpenGalaxy = packet.Key_Planet;
        Key_UnlockDesc = packet.Key_TextDesc01;
        Key_TextDesc = packet.Key_TextDesc02;
        LevelUpCost_Cube = XInt.Parse(packet.Level01UpCost_Cry);
        CostPercent = packet.CostPercent;
        MaxLevel = packet.MaxLevel;
        _SkillBase = packet.SkillBase;
        _SkillPercent = packet.SkillPercent;
        SkillPercent = packet.SkillBase + packet.SkillPercent;
        LevelUpCost = XInt.Zero;
        LevelUpCostType = E_CostType.Cube;
    }

    public override void UnlockWork() => OnAchieveUnlock?.Invoke(IDX, 0);

    /// <summary>Global managers keep everything through a prestige reset.</summary>
    public override void Reset()
    {
    }

    public void UpdateSkillPercent() => SkillPercent = (ManagerLevel - 1) * _SkillPercent + _SkillBase;

    /// <summary>The cube price: the base plus trunc((level − 1) × CostPercent); a negative step adds nothing.</summary>
    public override void UpdateLevelUpCost()
    {
        float step = (ManagerLevel - 1) * CostPercent;
        LevelUpCost = LevelUpCost_Cube + CalcMath.Trunc(step);
    }

    public override int DesirabilityLv
    {
        get
        {
            int L = ManagerLevel;
            int b = L >= 20 ? 60 : L * 3;
            float shown = TotalDisplayTime;
            int t = shown >= 86400f ? 60 : CalcMath.TruncInt(shown) / 1440;
            return Math.Min(b + t + CostumeHearts(), 100);
        }
    }

    private void Set_ManagerLevel(int v)
    {
        if (v <= 0) return;
        if (MaxLevel < 1) v = Math.Min(v, LevelCapWithoutMax);
        else if (v >= MaxLevel) v = MaxLevel;
        Store_Level(v);
        UpdateSkillPercent();
        UpdateLevelUpCost();
        CheckHeart();
    }
}
