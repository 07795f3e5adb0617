/*
 * Gives server tests game tables on disk without the real packaged data. The constructor writes
 * the enciphered files, Source returns a table source that reads and deciphers them, and Dispose
 * deletes the folder. Files are written once, so a source must be read before the fixture is
 * disposed. Each fixture has its own randomly named folder, which keeps tests from sharing files.
 */
using System.Text;
using CrystalNebula.App;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Packaged;
using CrystalNebula.Server.Tables;

namespace CrystalNebula.Server.Tests.Fakes;

/// <summary>
/// A small packaged table set in a temporary folder, written as the pack step writes it: each table packet as
/// JSON, enciphered with file codec 0. Every index has a file (most with no rows) except the reserved 23.
/// </summary>
public sealed class FixtureTables : IDisposable
{
    /// <summary>
    /// Its row runs from 2025 to 2030, which holds the harness's start time in March 2025; the
    /// ExpiredCode row ended in 2021.
    /// </summary>
    public const string CouponCode = "WELCOME";
    public const string ExpiredCode = "OLDNEWS";
    public const int CouponCubes = 50;

    /// <summary>The JSON of each index's table packet; indexes left out get an empty row list.</summary>
    private static readonly Dictionary<int, string> Packets = new()
    {
        [1] = """{"ConfigInfo":{"GameVersion":7}}""",
        [3] = """{"GalaxyInfo":[{"IDX":1},{"IDX":2}]}""",
        [26] = $$"""
            {"CouponInfo":[
              {"IDX":1,"Code":"{{CouponCode}}","IsAcivate":true,"StartTime":"2025-01-01T00:00:00","EndTime":"2030-01-01T00:00:00","CostType":2,"Cost_Int":{{CouponCubes}}},
              {"IDX":2,"Code":"{{ExpiredCode}}","IsAcivate":true,"StartTime":"2020-01-01T00:00:00","EndTime":"2021-01-01T00:00:00","CostType":5,"Cost_Int":5}]}
            """,
        [27] = """{"DailyQuestInfo":[{"IDX":11,"Key_Subject":310011,"QuestValue":3},{"IDX":12,"Key_Subject":310012,"QuestValue":5}]}""",
        [34] = """{"TextInfo":[{"IDX":1,"CountryCode":0,"LabelText":"Hello"}]}""",
    };

    /// <summary>
    /// Row list name for each index that Packets leaves out. Together the two maps must cover 1 to
    /// 35 except 23, or the lookup in the constructor throws.
    /// </summary>
    private static readonly Dictionary<int, string> ListFields = new()
    {
        [2] = "UrlInfo", [4] = "PlanetInfo", [5] = "ManagerInfo", [6] = "RenderingInfo", [7] = "SatelliteInfo",
        [8] = "SatelliteExpInfo", [9] = "SatelliteGradeInfo", [10] = "SatelliteGachaInfo", [11] = "SkillInfo",
        [12] = "SkillCostInfo", [13] = "SkillRequisiteInfo", [14] = "BlueprintInfo", [15] = "ShipGirlInfo",
        [16] = "ShipGirlGachaInfo", [17] = "WeaponInfo", [18] = "AdventPlanInfo", [19] = "SpaceObjectInfo",
        [20] = "PartsObjectInfo", [21] = "AchieveInfo", [22] = "LeaderboardInfo", [24] = "StoreInfo", [25] = "ADInfo",
        [28] = "CampaignInfo", [29] = "CampaignScrollInfo", [30] = "CampaignQuestInfo", [31] = "TalkInfo",
        [32] = "TalkShipInfo", [33] = "LanguageInfo", [35] = "TextInfo",
    };

    /// <summary>
    /// Indexes in leaveOut get no file at all, unlike those with an empty list, so a test can see
    /// how a missing table is handled.
    /// </summary>
    public FixtureTables(GameSettings settings, params int[] leaveOut)
    {
        Settings = settings;
        Folder = Path.Combine(Path.GetTempPath(), "cn-tables-" + Guid.NewGuid().ToString("N"));
        using var codec = settings.CreateFileCodec(0);
        for (var index = 1; index <= 35; index++)
        {
            if (index == 23 || Array.IndexOf(leaveOut, index) >= 0)
                continue;
            // Index 2 has no entry in Packets, so its file holds {"UrlInfo":[]}.
            var json = Packets.TryGetValue(index, out var packet) ? packet : $$"""{"{{ListFields[index]}}":[]}""";
            var path = Path.Combine(Folder, PackagedGameTableSource.DefaultFileName(index));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, codec.Encipher(Encoding.UTF8.GetBytes(json))!);
        }
    }

    public GameSettings Settings { get; }

    public string Folder { get; }

    /// <summary>
    /// Passing readWith deciphers with the codec of other settings than the files were written
    /// with. Each call creates its own codec, since the one used for writing is disposed when the
    /// constructor ends.
    /// </summary>
    public PackagedGameTableSource Source(GameSettings? readWith = null) =>
        new(new PackagedAssetReader(Folder), (readWith ?? Settings).CreateFileCodec(0).Decipher);

    public void Dispose()
    {
        try
        {
            // If every index was left out the folder was never created; the exception for that is
            // an IOException too and is swallowed below.
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }
}
