using DataKit;

namespace Space_Data;

/// <summary>
/// A planet: its table row and its live state. The derived values (output, cycle time, price)
/// are recomputed whenever one of their inputs is written, never when they are read. Writing the
/// level recomputes advantage, cycle time, output and price, in that order.
/// </summary>
public partial class Data_Planet
{
    private MaskBool _unlock;
    private MaskInt _planetLevel = 1;
    private MaskInt _advantageLevel;
    private MaskBool _isStorePlanetBoost;
    private float _percentage;

    public MaskInt IDX;
    public MaskInt Key_Galaxy;
    public MaskInt Key_TextName;
    public string? Tag_ResPlanet;
    public XInt UnlockCost = XInt.Zero;
    public XInt UpgradeCost = XInt.Zero;
    public XInt CollectCrystal = XInt.Zero;
    public MaskFloat UpgradeCostPercent;
    public MaskFloat CollectTimeInterval;
    public MaskFloat UpgradeDownInterval;
    public MaskInt BoostCube;
    public MaskFloat BoostValue;
    public MaskFloat BoostSec;
    public MaskInt MaxUpgradCount;

    /// <summary>Highest level ever reached; survives a prestige reset.</summary>
    public MaskInt TopLevel = 1;

    public Data_GlobalCalc? Global;
    public Data_Galaxy? Galaxy;
    public Data_Manager? Manager;

    public MaskFloat BoostETSec;
    public MaskFloat PT_ETSec;
    public float StartSec;
    public float LastSec;
    public float DeltaSec;

    public Action<bool>? Event_ResetUI;
    public Action<bool>? OnCollectWorkEvent;
    public Action? OnCollectTimer;

    public Action<float>? OnGuageUpdateEvent;
    public Action<bool>? OnDistributionEvent;
    public Action? OnUpdateMinSec;
    public Func<Data_Planet, bool>? OnSetCollectMinSec;
    public Action? OnBoostTimer;
    public Action<int>? OnAchieveUnlock;
    public Action<int, int, int, int>? OnAchieveLv;

    public bool Unlock
    {
        get => _unlock;
        set
        {
            _unlock = value;
            if (value) OnAchieveUnlock?.Invoke(Key_Galaxy);
        }
    }

    public int PlanetLevel
    {
        get => _planetLevel;
        set => Set_PlanetLevel(value);
    }

    public int AdvantageLevel
    {
        get => _advantageLevel;
        set => Set_AdvantageLevel(value);
    }

    public bool IsStore_PlanetBoost
    {
        get => _isStorePlanetBoost;
        set
        {
            _isStorePlanetBoost = value;
            UpdateCollectTimeInterval();
            UpdateCollectCrystal();
        }
    }

    /// <summary>Progress of the running cycle, held to 0..1.</summary>
    public float percentage
    {
        get => _percentage;
        set => _percentage = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Copies the table row and resolves the galaxy; computes nothing until a level is set.</summary>
    /// <exception cref="FormatException">When a cost text is not a decimal number.</exception>
    public void Set_Packet_Planet(Packet_Planet? packet, KeyWorker<Data_Galaxy>? Set_Galaxy)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Key_Galaxy = packet.Key_Galaxy;
        Key_TextName = packet.Key_TextName;
        Tag_ResPlanet = packet.Tag_ResPlanet;
        UnlockCost = XInt.Parse(packet.UnlockCost);
        UpgradeCost = XInt.Parse(packet.UpgradeCost);
        UpgradeCostPercent = packet.UpgradeCostPercent;
        CollectTimeInterval = packet.CollectTimeInterval;
        UpgradeDownInterval = packet.UpgradeDownInterval;
        CollectCrystal = XInt.Parse(packet.CollectCrystal);
        BoostCube = packet.BoostCube;
        BoostValue = packet.BoostValue;
        BoostSec = packet.BoostSec;
        MaxUpgradCount = packet.MaxUpgradCount;
        Galaxy = Set_Galaxy?.Invoke(packet.Key_Galaxy);
        NowUpgradeCost = XInt.Zero;
        NowCollectCrystal = XInt.Zero;
        NowCollectCrystal_Origin = XInt.Zero;
        NowCollectCrystal_1st = XInt.Zero;
        NowCollectCrystal_ExpOnly = XInt.Zero;
    }

    private void Set_PlanetLevel(int v)
    {
        if (v < 1) return;
        if (MaxUpgradCount > 0 && v >= MaxUpgradCount) v = MaxUpgradCount;
        _planetLevel = v;
        if (TopLevel < v) TopLevel = v;
        OnAchieveLv?.Invoke(IDX, v, MaxUpgradCount, TopLevel);
        UpdateAchieveAdvantage();
        UpdateCollectTimeInterval();
        UpdateCollectCrystal();
        UpdateLevelUpCost();
        Manager?.CheckHeart();
    }

    /// <summary>Asks the owner to file the planet among the self-collecting ones and refresh the income per second.</summary>
    public void UpdateCollectMinSec()
    {
        if (OnSetCollectMinSec is { } set && set(this)) OnUpdateMinSec?.Invoke();
    }
}
