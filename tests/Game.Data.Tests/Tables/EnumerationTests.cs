/*
 * Pins the numbers, the underlying types and the JSON form of the enumerations in Space_Data. A
 * table of members and numbers covers single values, and reflection over the assembly checks the
 * width of each enumeration whose name starts with E_ or F_. The two country enumerations get
 * further tests: their set of codes, their order by value and their conversion into each other.
 * Enum values are stored and sent as numbers, so a failure here points to a data format change,
 * not just to a renamed constant.
 */
using System.Text.Json;
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Tables;

/// <summary>Guards the wire values and widths of the game enumerations; a renumbered member breaks saves and the server.</summary>
public class EnumerationTests
{
    /// <summary>
    /// Expected numbers are unsigned and as wide as ulong, so one table serves every underlying
    /// type, up to the 4294967295 of F_UpdateInfo.All.
    /// </summary>
    public static TheoryData<Enum, ulong> WireValues => new()
    {
        { E_AbilityType.Glo_GasMilCol_PerUp, 5 },
        { E_AbilityType.Mgr_LvCost_PerDown, 60 },
        { E_AbilityType.Weapon_Rapid_NoUseAmmo, 151 },
        { E_CostType.Point, 5 },
        { E_GoodsType.FillBSGauge, 24 },
        { E_ItemType.SatelliteGacha, 150 },
        { E_QuestType.GroupClear, 250 },
        { E_AchieveType.ManagerHeartFull, 20 },
        { E_BoardType.ObjDestroy, 4 },
        { E_CategoryType.Reinforcement, 100 },
        { E_ReqType.Satellite, 4 },
        { E_ShipClass.Sirius, 5 },
        { E_SpaceObjectType.Meteor, 12 },
        { E_MoveType.Planet_InGalaxyRand, 11 },
        { E_AlertType.CommandShip, 40 },
        { E_CampaignType.LowerGirlBtn_Click73, 73 },
        { E_CampaignType.FirstOptionBtn_Clicked, 130 },
        { E_EventType.UserCustomize, 99 },
        { E_RequireType.Adventage, 3 },
        { E_PrefabType.Misc, 4 },
        { E_TalkType.TouchHead, 11 },
        { E_TalkCondition.CloseEyes, 99 },
        { E_ActionType.Shake, 3 },
        { E_UrlType.Notification, 201 },
        { E_CouponUse.Expired, 4 },
        { E_WorkType.Achievement, 200 },
        { E_UserData.Campaign, 12 },
        { E_Platform.Off_Test, 250 },
        { E_LogType.Exception, 4 },
        { F_WeaponType.Rapid, 16 },
        { F_WeaponType.All, 255 },
        { F_TalkLevel.Trippy, 8 },
        { F_CostumeType.Costume15, 16384 },
        { F_CostumeType.All, 65535 },
        { F_Week.Sunday, 64 },
        { F_Week.EveryDay, 127 },
        { F_UpdateInfo.Reload, 4 },
        { F_UpdateInfo.All, 4294967295 },
        { E_CountryCode.USA, 840 },
        { CountryCode.KOR, 410 },
    };

    [Theory]
    [MemberData(nameof(WireValues))]
    public void Members_keep_their_wire_values(Enum member, ulong expected) =>
        Assert.Equal(expected, Convert.ToUInt64(member, System.Globalization.CultureInfo.InvariantCulture) & MaskOf(member));

    /// <summary>
    /// The type code of an enumeration is that of its underlying type: E_CountryCode gives Int16
    /// and CountryCode gives Int32. Unsigned types take the last arm and pass unchanged.
    /// </summary>
    private static ulong MaskOf(Enum member) => Type.GetTypeCode(member.GetType()) switch
    {
        TypeCode.Int16 => 0xFFFF,
        TypeCode.Int32 => 0xFFFF_FFFF,
        _ => ulong.MaxValue,
    };

    [Fact]
    public void Underlying_widths_follow_the_wire()
    {
        // The prefixes leave out CountryCode, which is an int and is checked on its own at the
        // end.
        Type[] bytes = typeof(E_CostType).Assembly.GetTypes()
            .Where(t => t.IsEnum && t.Namespace == "Space_Data" && (t.Name.StartsWith("E_", StringComparison.Ordinal) || t.Name.StartsWith("F_", StringComparison.Ordinal)))
            .ToArray();
        // The count guards the filter. If it matched nothing, the loop below would pass without
        // checking anything. Adding or removing an enumeration also fails here, so its width has
        // to be considered.
        Assert.Equal(32, bytes.Length);
        foreach (Type t in bytes)
        {
            // A byte is the rule, and a wider enumeration must be listed here. F_CostumeType.All
            // is 65535 and the USA code is 840, neither of which fits in a byte.
            Type expected = t.Name switch
            {
                nameof(F_UpdateInfo) => typeof(uint),
                nameof(F_CostumeType) => typeof(ushort),
                nameof(E_CountryCode) => typeof(short),
                _ => typeof(byte),
            };
            Assert.True(expected == Enum.GetUnderlyingType(t), t.Name);
        }
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(typeof(CountryCode)));
    }

    [Fact]
    public void Weapon_All_sets_the_three_bits_no_weapon_has()
    {
        // The five kinds together fill the low five bits, 0x1F, so taking them out of 0xFF leaves
        // 0xE0. All is therefore not equal to the kinds combined, and a test for equality with
        // that combination would fail.
        F_WeaponType kinds = F_WeaponType.Normal | F_WeaponType.Cluster | F_WeaponType.Charge | F_WeaponType.Disruption | F_WeaponType.Rapid;
        Assert.Equal(0xE0, (byte)(F_WeaponType.All & ~kinds));
    }

    /// <summary>
    /// The default value of these types is not a defined member, so a field that was never set can
    /// be told from a real kind.
    /// </summary>
    [Fact]
    public void Quest_and_user_data_kinds_have_no_zero_member()
    {
        Assert.False(Enum.IsDefined((E_QuestType)0));
        Assert.False(Enum.IsDefined((E_UserData)0));
    }

    [Fact]
    public void Country_codes_are_the_240_iso_entries_of_2004_to_2006()
    {
        string[] names = Enum.GetNames<E_CountryCode>();
        // The 240 country codes and the International member make 241.
        Assert.Equal(241, names.Length);
        // GetValues returns one entry per name, even when two names share a number, so the
        // distinct count reaches 241 only if no number is used twice.
        Assert.Equal(241, Enum.GetValues<E_CountryCode>().Distinct().Count());
        Assert.Contains("ALA", names);
        Assert.Contains("TLS", names);
        Assert.Contains("PSE", names);
        Assert.Equal(530, (short)E_CountryCode.ANT);
        Assert.Equal(891, (short)E_CountryCode.SCG);
        Assert.Equal(248, (short)E_CountryCode.ALA);
        Assert.Equal(626, (short)E_CountryCode.TLS);
        Assert.Equal(392, (short)E_CountryCode.JPN);
        Assert.Equal(156, (short)E_CountryCode.CHN);
        // ANT and SCG are in the set, so the codes that took their place, such as CUW and SRB,
        // must stay out. TMP and YUG are older codes, whose successors TLS and SCG are present.
        foreach (string later in new[] { "SRB", "MNE", "GGY", "JEY", "IMN", "BLM", "MAF", "CUW", "SXM", "BES", "SSD", "TMP", "YUG" })
            Assert.DoesNotContain(later, names);
    }

    /// <summary>Guards the numbering of the edition the game's codes come from: Sudan kept its code of that time, 736.</summary>
    [Fact]
    public void Country_codes_in_value_order_are_those_of_the_2005_edition()
    {
        const string inValueOrder = "International, AFG, ALB, ATA, DZA, ASM, AND, AGO, ATG, AZE, ARG, AUS, AUT, BHS, BHR, BGD, ARM, BRB, BEL, BMU, BTN, BOL, BIH, BWA, BVT, BRA, BLZ, IOT, SLB, VGB, BRN, BGR, MMR, BDI, BLR, KHM, CMR, CAN, CPV, CYM, CAF, LKA, TCD, CHL, CHN, TWN, CXR, CCK, COL, COM, MYT, COG, COD, COK, CRI, HRV, CUB, CYP, CZE, BEN, DNK, DMA, DOM, ECU, SLV, GNQ, ETH, ERI, EST, FRO, FLK, SGS, FJI, FIN, ALA, FRA, GUF, PYF, ATF, DJI, GAB, GEO, GMB, PSE, DEU, GHA, GIB, KIR, GRC, GRL, GRD, GLP, GUM, GTM, GIN, GUY, HTI, HMD, VAT, HND, HKG, HUN, ISL, IND, IDN, IRN, IRQ, IRL, ISR, ITA, CIV, JAM, JPN, KAZ, JOR, KEN, PRK, KOR, KWT, KGZ, LAO, LBN, LSO, LVA, LBR, LBY, LIE, LTU, LUX, MAC, MDG, MWI, MYS, MDV, MLI, MLT, MTQ, MRT, MUS, MEX, MCO, MNG, MDA, MSR, MAR, MOZ, OMN, NAM, NRU, NPL, NLD, ANT, ABW, NCL, VUT, NZL, NIC, NER, NGA, NIU, NFK, NOR, MNP, UMI, FSM, MHL, PLW, PAK, PAN, PNG, PRY, PER, PHL, PCN, POL, PRT, GNB, TLS, PRI, QAT, REU, ROU, RUS, RWA, SHN, KNA, AIA, LCA, SPM, VCT, SMR, STP, SAU, SEN, SYC, SLE, SGP, SVK, VNM, SVN, SOM, ZAF, ZWE, ESP, ESH, SDN, SUR, SJM, SWZ, SWE, CHE, SYR, TJK, THA, TGO, TKL, TON, TTO, ARE, TUN, TUR, TKM, TCA, TUV, UGA, UKR, MKD, EGY, GBR, TZA, USA, VIR, BFA, URY, UZB, VEN, WLF, WSM, YEM, SCG, ZMB";
        var byValue = Enum.GetValues<E_CountryCode>().OrderBy(static c => (short)c).Select(static c => c.ToString());
        // This compares the sequence, not the numbers, so a code that moved without passing a
        // neighbour would go unnoticed.
        Assert.Equal(inValueOrder.Split(", "), byValue);
        // SDN stands between ESH and SUR in the list and could take any free number there, so its
        // value is checked directly in both enumerations.
        Assert.Equal(736, (short)E_CountryCode.SDN);
        Assert.Equal(736, (int)CountryCode.SDN);
    }

    [Fact]
    public void The_two_country_enumerations_convert_by_value()
    {
        // GetNames sorts by value, so equal arrays mean the same names in the same order. The loop
        // then proves the numbers equal: a number that CountryCode lacks would print as digits and
        // not as the name.
        Assert.Equal(Enum.GetNames<E_CountryCode>(), Enum.GetNames<CountryCode>());
        foreach (E_CountryCode code in Enum.GetValues<E_CountryCode>())
            Assert.Equal(code.ToString(), ((CountryCode)(int)code).ToString());
    }

    [Fact]
    public void Wide_values_travel_as_unsigned_numbers()
    {
        // These maximum values show the signedness: the same bits in a signed int or short would
        // be written as -1.
        Assert.Equal("4294967295", JsonSerializer.Serialize(F_UpdateInfo.All));
        Assert.Equal(F_UpdateInfo.All, JsonSerializer.Deserialize<F_UpdateInfo>("4294967295"));
        Assert.Equal("65535", JsonSerializer.Serialize(F_CostumeType.All));
        Assert.Equal("840", JsonSerializer.Serialize(E_CountryCode.USA));
        // Reading does not check that a number is a defined member: 0 is accepted although
        // E_QuestType has no such member, so code after loading must expect it.
        Assert.Equal((E_QuestType)0, JsonSerializer.Deserialize<E_QuestType>("0"));
    }
}
