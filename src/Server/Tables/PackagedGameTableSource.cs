using CrystalNebula.Protocol.Codec;
using CrystalNebula.Protocol.Packaged;
using Space_Data;

namespace CrystalNebula.Server.Tables;

/// <summary>
/// Reads the packaged table files (one table packet each, JSON through the table file codec) and joins them
/// into the full-table record, which carries the tables' version (the configuration row's <c>GameVersion</c>, as
/// the pack step stamps it on every file). Read once, on first use; a missing or unreadable file fails the whole answer
/// rather than sending a table set with a hole in it. Index 23 is reserved and the label texts (35) are not
/// part of the full-table record.
/// </summary>
public sealed class PackagedGameTableSource : IGameTableSource
{
    private readonly PackagedAssetReader _assets;
    private readonly ByteTransform _decipher;
    private readonly Func<int, string> _fileName;
    private readonly Lazy<Ack_GameTable?> _table;
    private readonly List<int> _missing = [];

    /// <param name="decipher">The table file codec's decipher step (file codec 0 of the settings).</param>
    /// <param name="fileName">The packaged file of a table index; <see cref="DefaultFileName"/> when none is given.</param>
    public PackagedGameTableSource(PackagedAssetReader assets, ByteTransform decipher, Func<int, string>? fileName = null)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(decipher);
        _assets = assets;
        _decipher = decipher;
        _fileName = fileName ?? DefaultFileName;
        _table = new Lazy<Ack_GameTable?>(Read, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The packaged file of a table index, relative to the packaged folder: the names the pack step writes.</summary>
    public static string DefaultFileName(int index) => PackagedTableFiles.TableFileName(index);

    /// <summary>The table indexes whose file could not be read by the last <see cref="Load"/>.</summary>
    public IReadOnlyList<int> MissingIndexes
    {
        get
        {
            _ = _table.Value;
            return _missing;
        }
    }

    public Ack_GameTable? Load() => _table.Value;

    private Ack_GameTable? Read()
    {
        var t = new Ack_GameTable { Result = 1 };
        Read<Ack_GT_Config>(1, p =>
        {
            t.ConfigInfo = p.ConfigInfo;
            t.GameVersion = p.ConfigInfo?.GameVersion ?? p.GameVersion;
        });
        Read<Ack_GT_Url>(2, p => t.UrlInfo = p.UrlInfo);
        Read<Ack_GT_Galaxy>(3, p => t.GalaxyInfo = p.GalaxyInfo);
        Read<Ack_GT_Planet>(4, p => t.PlanetInfo = p.PlanetInfo);
        Read<Ack_GT_Manager>(5, p => t.ManagerInfo = p.ManagerInfo);
        Read<Ack_GT_ManagerRender>(6, p => t.RenderingInfo = p.RenderingInfo);
        Read<Ack_GT_Satellite>(7, p => t.SatelliteInfo = p.SatelliteInfo);
        Read<Ack_GT_Satellite_Exp>(8, p => t.SatelliteExpInfo = p.SatelliteExpInfo);
        Read<Ack_GT_Satellite_Grade>(9, p => t.SatelliteGradeInfo = p.SatelliteGradeInfo);
        Read<Ack_GT_Satellite_Gacha>(10, p => t.SatelliteGachaInfo = p.SatelliteGachaInfo);
        Read<Ack_GT_Skill>(11, p => t.SkillInfo = p.SkillInfo);
        Read<Ack_GT_Skill_Cost>(12, p => t.SkillCostInfo = p.SkillCostInfo);
        Read<Ack_GT_Skill_Requisite>(13, p => t.SkillRequisiteInfo = p.SkillRequisiteInfo);
        Read<Ack_GT_Blueprint>(14, p => t.BlueprintInfo = p.BlueprintInfo);
        Read<Ack_GT_ShipGirl>(15, p => t.ShipGirlInfo = p.ShipGirlInfo);
        Read<Ack_GT_ShipGirl_Gacha>(16, p => t.ShipGirlGachaInfo = p.ShipGirlGachaInfo);
        Read<Ack_GT_Weapon>(17, p => t.WeaponInfo = p.WeaponInfo);
        Read<Ack_GT_AdventPlan>(18, p => t.AdventPlanInfo = p.AdventPlanInfo);
        Read<Ack_GT_SpaceObject>(19, p => t.SpaceObjectInfo = p.SpaceObjectInfo);
        Read<Ack_GT_PartsObject>(20, p => t.PartsObjectInfo = p.PartsObjectInfo);
        Read<Ack_GT_Achieve>(21, p => t.AchieveInfo = p.AchieveInfo);
        Read<Ack_GT_LeaderBoard>(22, p => t.LeaderboardInfo = p.LeaderboardInfo);
        Read<Ack_GT_Store>(24, p => t.StoreInfo = p.StoreInfo);
        Read<Ack_GT_AD>(25, p => t.ADInfo = p.ADInfo);
        Read<Ack_GT_Coupon>(26, p => t.CouponInfo = p.CouponInfo);
        Read<Ack_GT_DailyQuest>(27, p => t.DailyQuestInfo = p.DailyQuestInfo);
        Read<Ack_GT_Campaign>(28, p => t.CampaignInfo = p.CampaignInfo);
        Read<Ack_GT_CampaignScroll>(29, p => t.CampaignScrollInfo = p.CampaignScrollInfo);
        Read<Ack_GT_CampaignQuest>(30, p => t.CampaignQuestInfo = p.CampaignQuestInfo);
        Read<Ack_GT_Talk>(31, p => t.TalkInfo = p.TalkInfo);
        Read<Ack_GT_TalkShip>(32, p => t.TalkShipInfo = p.TalkShipInfo);
        Read<Ack_GT_Language>(33, p => t.LanguageInfo = p.LanguageInfo);
        Read<Ack_GT_Text>(34, p => t.TextInfo = p.TextInfo);
        return _missing.Count == 0 ? t : null;
    }

    private void Read<T>(int index, Action<T> apply) where T : class
    {
        var packet = PackagedJson.Read<T>(_assets, _fileName(index), _decipher);
        if (packet is null)
            _missing.Add(index);
        else
            apply(packet);
    }
}
