/*
 * Checks that table rows take over their wire records correctly, mostly by reflection, so a new
 * Data_ class with a matching setter is tested without being listed. RowNames finds the classes;
 * for each one a packet is filled, passed to the setter and compared member by member as text. The
 * remaining tests pin down special cases that a copy by name does not show: number parsing,
 * widening, defaults, nested lists and the typed access to downloads. A row field whose wire name
 * differs must be entered in Renamed.
 */
using System.Globalization;
using System.Reflection;
using CrystalNebula.Game.Data.Tests.Records;
using DataKit;
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Tables;

/// <summary>Guards the copy rules of the row setters: every wire field lands in the row field of the same name, unchanged.</summary>
public class TableRowTests
{
    // Row fields whose wire field has another name.
    private static readonly Dictionary<(Type, string), string> Renamed = new()
    {
        [(typeof(Data_Coupon), nameof(Data_Coupon.IsActivate))] = nameof(Packet_Coupon.IsAcivate),
        [(typeof(Data_CampaignQuest), nameof(Data_CampaignQuest.CollectCount))] = nameof(Packet_CampaignQuest.QuestValue),
        [(typeof(Data_CampaignQuest), nameof(Data_CampaignQuest.CostType))] = nameof(Packet_CampaignQuest.E_GoodsType),
    };

    /// <summary>
    /// Sorting ordinally gives the test cases a stable order, whatever order reflection returns the
    /// types in.
    /// </summary>
    public static TheoryData<string> RowNames => new(typeof(Data_Config).Assembly.GetTypes()
        .Where(t => t.Name.StartsWith("Data_", StringComparison.Ordinal) && Setter(t) is not null)
        .Select(t => t.Name).Order(StringComparer.Ordinal));

    /// <summary>
    /// Accepts only setters with a single parameter, so Data_Planet and Data_Manager, whose setters
    /// also take a lookup, are left out. Packet_User_ parameters are excluded because they carry
    /// saved progress, not table rows. SingleOrDefault throws if a class has two matching setters.
    /// </summary>
    private static MethodInfo? Setter(Type row) => row.GetMethods(BindingFlags.Public | BindingFlags.Instance)
        .SingleOrDefault(m => m.Name.StartsWith("Set_Packet", StringComparison.Ordinal) && m.GetParameters().Length == 1
            && !m.GetParameters()[0].ParameterType.Name.StartsWith("Packet_User_", StringComparison.Ordinal));

    private static Type RowType(string name) => typeof(Data_Config).Assembly.GetType("Space_Data." + name)!;

    /// <summary>
    /// Treats public fields and readable properties alike, so a wire field can be matched with a
    /// row property.
    /// </summary>
    private static IEnumerable<(string Name, Func<object, object?> Get)> Members(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => (f.Name, (Func<object, object?>)f.GetValue))
            .Concat(type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanRead)
                .Select(p => (p.Name, (Func<object, object?>)p.GetValue)));

    /// <summary>
    /// Text makes values of different types comparable, such as a byte on the wire and a wider or
    /// masked number in the row. Enums are matched before IFormattable, which they also implement,
    /// because that branch would give their names and not their numbers. The invariant culture
    /// keeps the decimal point independent of the machine.
    /// </summary>
    private static string Text(object? value) => value switch
    {
        null => "null",
        Enum e => Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        MaskFloat f => ((float)f).ToString("R", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString()!,
    };

    [Theory]
    [MemberData(nameof(RowNames))]
    public void The_setter_copies_every_wire_field_by_name(string name)
    {
        Type rowType = RowType(name);
        MethodInfo setter = Setter(rowType)!;
        Type packetType = setter.GetParameters()[0].ParameterType;
        object packet = new RecordFiller(5).Fill(packetType);
        object row = Activator.CreateInstance(rowType)!;
        setter.Invoke(row, [packet]);

        var wire = Members(packetType).ToDictionary(m => m.Name, m => m.Get(packet));
        int compared = 0;
        foreach ((string field, Func<object, object?> get) in Members(rowType))
        {
            string wireName = Renamed.GetValueOrDefault((rowType, field), field);
            // Row members with no wire field, such as computed ones, are skipped, and so are
            // lists, which need their own test.
            if (!wire.TryGetValue(wireName, out object? expected) || expected is System.Collections.IList) continue;
            Assert.True(Text(expected) == Text(get(row)), $"{name}.{field}: wire {Text(expected)}, row {Text(get(row))}");
            compared++;
        }
        // The skip above would also hide a wire field that no row member matches, so the count
        // must reach the number of wire fields that are not lists. Data_Config is allowed three
        // fewer.
        Assert.True(compared >= wire.Count(w => w.Value is not System.Collections.IList) - (name == "Data_Config" ? 3 : 0), $"{name}: only {compared} fields compared");
    }

    [Theory]
    [MemberData(nameof(RowNames))]
    public void A_missing_wire_row_changes_nothing(string name)
    {
        Type rowType = RowType(name);
        object row = Activator.CreateInstance(rowType)!;
        string before = string.Join("|", Members(rowType).Select(m => Text(m.Get(row))));
        // The array holds one null argument. Passing null in place of the array would mean no
        // arguments, and Invoke would throw.
        Setter(rowType)!.Invoke(row, [null]);
        Assert.Equal(before, string.Join("|", Members(rowType).Select(m => Text(m.Get(row)))));
    }

    /// <summary>
    /// A missing text counts as zero, and a leading plus or a trailing space is accepted.
    /// </summary>
    [Theory]
    [InlineData(null, "0")]
    [InlineData("", "0")]
    [InlineData("+120", "120")]
    [InlineData("120 ", "120")]
    public void Big_integer_fields_follow_the_text_rules(string? text, string expected)
    {
        var row = new Data_Store();
        row.Set_Packet_Store(new Packet_Store { CostBase_XInt = text });
        Assert.Equal(expected, row.CostBase_XInt.ToString());
    }

    /// <summary>
    /// A minus sign is rejected, and so is the letter O in place of a zero. The setter is called
    /// directly, since a call through reflection would wrap the FormatException in another
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("-120")]
    [InlineData("12O")]
    public void A_bad_big_integer_text_stops_the_setter_with_a_format_error(string text) =>
        Assert.Throws<FormatException>(() => new Data_SkillCost().Set_Packet(new Packet_SkillCost { CostBase_XInt = text }));

    /// <summary>
    /// Read as signed bytes, 255 would become −1 and 200 would become −56.
    /// </summary>
    [Fact]
    public void Unsigned_bytes_widen_without_sign()
    {
        var weapon = new Data_Weapon();
        weapon.Set_Packet(new Packet_Weapon { UseAmmo = 255 });
        Assert.True(weapon.UseAmmo == 255);
        var quest = new Data_CampaignQuest();
        quest.Set_Packet(new Packet_CampaignQuest { QuestValue = 200 });
        Assert.True(quest.CollectCount == 200);
    }

    [Fact]
    public void Config_builds_the_advertisement_interval_and_an_empty_mileage_is_zero()
    {
        var config = new Data_Config();
        config.Set_Packet_Config(new Packet_Config { ADIntervalSec = 90, GasMileage = "" });
        Assert.Equal(TimeSpan.FromSeconds(90), config.ADInterval);
        Assert.True(config.GasMileage.IsZero);
    }

    /// <summary>
    /// The value 77 shows that a currency outside the listed ones counts as not integer.
    /// </summary>
    [Theory]
    [InlineData(E_CostType.None, false)]
    [InlineData(E_CostType.Gold, true)]
    [InlineData(E_CostType.Cube, true)]
    [InlineData(E_CostType.Crystal, false)]
    [InlineData(E_CostType.Gas, false)]
    [InlineData(E_CostType.Point, true)]
    [InlineData((E_CostType)77, false)]
    public void IsIntCost_is_true_exactly_for_the_integer_currencies(E_CostType cost, bool expected) =>
        Assert.Equal(expected, new Data_Store { CostType = cost }.IsIntCost);

    /// <summary>
    /// Null and empty stay distinct: no wire list leaves ListReqInfo null, while an empty one gives
    /// an empty list. Null entries are dropped, so the third wire entry ends up at index 1.
    /// </summary>
    [Fact]
    public void A_requisite_list_is_made_only_when_the_wire_row_has_one()
    {
        var none = new Data_SkillRequisite();
        none.Set_Packet(new Packet_SkillRequisite { IDX = 4 });
        Assert.Null(none.ListReqInfo);

        var empty = new Data_SkillRequisite();
        empty.Set_Packet(new Packet_SkillRequisite { ListRequisite = [] });
        Assert.Empty(empty.ListReqInfo!);

        var two = new Data_SkillRequisite();
        two.Set_Packet(new Packet_SkillRequisite { ListRequisite = [new Packet_Requisite { Key_Req = 7 }, null, new Packet_Requisite { ReqType = E_ReqType.Planet }] });
        Assert.Equal(2, two.ListReqInfo!.Count);
        Assert.True(two.ListReqInfo[0].Key_Req == 7);
        Assert.Equal(E_ReqType.Planet, two.ListReqInfo[1].ReqType);
    }

    [Fact]
    public void Row_defaults_follow_their_tables()
    {
        Assert.True(new Data_ShipGirl().IsFirst);
        Assert.True(new Data_Store().CostBase_XInt.IsZero);
        var copy = new Data_Weapon();
        var source = new Data_Weapon();
        source.Set_Packet((Packet_Weapon)new RecordFiller(9).Fill(typeof(Packet_Weapon)));
        copy.Set_Copy(source);
        // Copying from null must leave the values taken from source in place, which the assertions
        // below rely on.
        copy.Set_Copy(null);
        Assert.Equal(Text(source.ShootingRange), Text(copy.ShootingRange));
        Assert.Equal(source.WeaponType, copy.WeaponType);
        Assert.True(copy.UseAmmo == (short)source.UseAmmo);
    }

    /// <summary>
    /// A missing list gives null, and asking for the wrong row type throws even when the list is
    /// empty. The configuration download holds a single row, so its container has one entry, which
    /// is null when no row arrived.
    /// </summary>
    [Fact]
    public void Downloads_hand_out_their_rows_typed()
    {
        var galaxy = new Ack_GT_Galaxy { GalaxyInfo = [] };
        Assert.Empty(galaxy.Get_Container<Packet_Galaxy>()!);
        Assert.Null(new Ack_GT_Galaxy().Get_Container<Packet_Galaxy>());
        Assert.Throws<InvalidCastException>(() => galaxy.Get_Container<Packet_Planet>());
        Assert.Null(new Packet_TableParent().Get_Container<Packet_Galaxy>());

        List<Packet_Config>? config = new Ack_GT_Config().Get_Container<Packet_Config>();
        Assert.Single(config!);
        Assert.Null(config![0]);
        var row = new Packet_Config { GameVersion = 12 };
        Assert.Same(row, new Ack_GT_Config { ConfigInfo = row }.Get_ConfigData()[0]);
    }

    /// <summary>
    /// The five plain fields are copied either way. With false the request keeps its own Account;
    /// with true it takes the same Account object as the source, not a copy. The result is assigned
    /// without a cast, which holds the method to returning the caller's request type.
    /// </summary>
    [Fact]
    public void Set_UserWork_takes_the_account_only_when_asked_and_keeps_the_request_type()
    {
        var work = new Req_UserWork { Key_User = "u", LoginValue = 9, Platform = E_Platform.Android, ClientVersion = "1.0", GameVersion = 5, Account = new Packet_UserData { Key_Token = "t" } };
        var mine = new Packet_UserData();
        Req_GameLoad load = new Req_GameLoad { SlotNumber = 0, Account = mine }.Set_UserWork(work, false);
        Assert.Same(mine, load.Account);
        Assert.Equal(("u", 9L, E_Platform.Android, "1.0", 5L), (load.Key_User, load.LoginValue, load.Platform, load.ClientVersion, load.GameVersion));
        Req_Log log = new Req_Log().Set_UserWork(work, true);
        Assert.Same(work.Account, log.Account);
    }
}
