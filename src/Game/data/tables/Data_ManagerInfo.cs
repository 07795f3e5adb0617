using DataKit;

namespace Space_Data;

/// <summary>
/// What planet and global managers share: employment, level, costumes and the heart value.
/// Writing the level recomputes the bonus and the price at once; a prestige reset is
/// <see cref="Reset"/>, a new game <see cref="Clear"/>.
/// </summary>
public abstract partial class Data_ManagerInfo
{
    private MaskBool _unlock;

    /// <summary>The current level; derived classes apply their level rules on write.</summary>
    protected MaskInt _managerLevel = 1;

    public MaskInt IDX;
    public MaskBool IsFemale;
    public MaskInt Key_TextName;
    public MaskInt Key_TextNote01;
    public MaskInt Key_TextNote02;
    public MaskInt Key_TextNote03;
    public MaskInt Key_TextNote04;
    public string? Tag_ResManager;
    public E_CostType CostType;
    public XInt UnlockCost = XInt.Zero;
    public MaskFloat CostPercent;
    public MaskInt MaxLevel;
    public MaskBool IsFirst = true;
    public MaskInt TopLevel;

    /// <summary>Seconds the manager has been shown, counted by the owner.</summary>
    public MaskFloat TotalDisplayTime;

    public MaskInt Key_SelectCostume = 1;

    /// <summary>Costume number to an owned flag.</summary>
    public readonly SortedList<byte, MaskBool> DicCostume = new();

    public Data_GlobalCalc? Global;

    public Action<int, int>? OnAchieveUnlock;
    public Action<int, int, int, int>? OnAchieveLv;
    public Action<int>? OnHeartFull;

    /// <summary>The planet collects in one-second cycles (planet managers from level 6).</summary>
    public MaskBool IsMinTimeCollect { get; protected set; }

    public bool IsGlobal { get; protected set; }

    public XInt LevelUpCost { get; protected set; } = XInt.Zero;

    public E_CostType LevelUpCostType { get; protected set; }

    /// <summary>Employed by the player; employing runs <see cref="UnlockWork"/>.</summary>
    public bool Unlock
    {
        get => _unlock;
        set
        {
            _unlock = value;
            if (value) UnlockWork();
        }
    }

    public abstract int ManagerLevel { get; set; }

    /// <summary>The heart value, 0 to 100.</summary>
    public abstract int DesirabilityLv { get; }

    public abstract void Reset();

    public abstract void UpdateLevelUpCost();

    public abstract void UnlockWork();

    /// <summary>New game: not employed, level 1, no costumes, nothing shown.</summary>
    public virtual void Clear()
    {
        Unlock = false;
        IsFirst = true;
        ManagerLevel = 1;
        TopLevel = 0;
        TotalDisplayTime = 0f;
        Key_SelectCostume = 1;
        DicCostume.Clear();
    }

    public void CheckHeart()
    {
        if (OnHeartFull is { } full && DesirabilityLv >= 100) full(IDX);
    }

    /// <summary>Five heart points for every owned costume.</summary>
    protected int CostumeHearts()
    {
        int owned = 0;
        IList<MaskBool> values = DicCostume.Values;
        for (int i = 0; i < values.Count; i++)
            if (values[i]) owned++;
        return owned * 5;
    }

    /// <summary>Copies the fields both kinds take from the wire row.</summary>
    /// <exception cref="FormatException">When UnlockCost is not a decimal number.</exception>
    protected void Set_CommonPacket(Packet_Manager packet)
    {
        IDX = packet.IDX;
        IsFemale = packet.IsFemale;
        Key_TextName = packet.Key_TextName;
        Key_TextNote01 = packet.Key_TextNote01;
        Key_TextNote02 = packet.Key_TextNote02;
        Key_TextNote03 = packet.Key_TextNote03;
        Key_TextNote04 = packet.Key_TextNote04;
        Tag_ResManager = packet.Tag_ResManager;
        CostType = packet.CostType;
        UnlockCost = XInt.Parse(packet.UnlockCost);
    }

    /// <summary>Records the new level and its achievement; the caller has applied its level rules.</summary>
    protected void Store_Level(int v)
    {
        _managerLevel = v;
        if (TopLevel < v) TopLevel = v;
        OnAchieveLv?.Invoke(IDX, v, MaxLevel, TopLevel);
    }
}
