using Xunit;

namespace CrystalNebula.Game.Tests.Architecture;

/// <summary>
/// The layer check on small planted sources, against the README's own table: each way one namespace can name
/// another's type is found, with its file and line, including those the compiled code does not keep (a constant
/// is copied as its value, a <c>nameof</c> becomes a string, an unused local and a generic argument of a call leave
/// no type reference of their own).
/// </summary>
public sealed class PlantedUseTests
{
    /// <summary>A higher layer (the state kernel) the planted text code must not name.</summary>
    private const string Higher = """
        namespace CrystalNebula.State.Kernel
        {
            public sealed class Clock { public const int Zone = 9; public static int Now => 0; public int Hour; }
            public sealed class MarkAttribute : System.Attribute { }
        }
        namespace CrystalNebula.Text
        {
            public static class Pages
            {
                public static T? Get<T>() where T : class => null;
                public static T Keep<T>(T value) => value;
            }
        }
        """;

    public static TheoryData<string, string> Uses => new()
    {
        { "constant", "int zone = CrystalNebula.State.Kernel.Clock.Zone;" },
        { "generic argument of a call", "Pages.Get<CrystalNebula.State.Kernel.Clock>();" },
        { "generic argument of a type", "System.Collections.Generic.List<CrystalNebula.State.Kernel.Clock>? list = null;" },
        { "type pattern", "bool isClock = Pages.Keep<object>(1) is CrystalNebula.State.Kernel.Clock;" },
        { "local variable type", "CrystalNebula.State.Kernel.Clock? unused = null;" },
        { "typeof", "System.Type type = typeof(CrystalNebula.State.Kernel.Clock);" },
        { "nameof", "string name = nameof(CrystalNebula.State.Kernel.Clock.Zone);" },
        { "object creation", "object made = new CrystalNebula.State.Kernel.Clock();" },
        { "static member", "int now = CrystalNebula.State.Kernel.Clock.Now;" },
        { "attribute on a local function", "[CrystalNebula.State.Kernel.Mark] void Marked() { }" },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void A_use_of_a_higher_layer_is_found_at_its_line(string way, string statement)
    {
        var uses = Read(Higher, $$"""
            namespace CrystalNebula.Text
            {
                public static class Planted
                {
                    public static void Use()
                    {
                        {{statement}}
                    }
                }
            }
            """);

        string report = LayerCheck.Strict(GameLayers.Read()).UpwardUses(uses.Uses);

        Assert.True(report.Contains("CrystalNebula.Text (text) -> CrystalNebula.State.Kernel (state kernel)", StringComparison.Ordinal), way + ":\n" + report);
        Assert.Contains("Planted.cs:7 uses CrystalNebula.State.Kernel.", report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_use_of_a_lower_layer_passes()
    {
        var uses = Read(Higher, """
            namespace CrystalNebula.State.Kernel
            {
                public static class Planted
                {
                    public static object Use() => CrystalNebula.Text.Pages.Get<string>() ?? nameof(CrystalNebula.Text.Pages);
                }
            }
            """);

        Assert.Contains(uses.Uses, u => u.From == "CrystalNebula.State.Kernel" && u.To == "CrystalNebula.Text");
        Assert.Equal("", LayerCheck.Strict(GameLayers.Read()).UpwardUses(uses.Uses));
        Assert.Equal("", LayerCheck.Strict(GameLayers.Read()).Cycles(uses.Uses));
    }

    [Fact]
    public void Two_namespaces_of_one_layer_that_use_each_others_constants_are_a_cycle()
    {
        var uses = Read("""
            namespace CrystalNebula.Popups.Quest
            {
                public static class QuestTexts { public const string Title = "t"; public const string Shown = CrystalNebula.Popups.Campaign.CampaignTexts.Name; }
            }
            """, """
            namespace CrystalNebula.Popups.Campaign
            {
                public static class CampaignTexts { public const string Name = "n"; }
                public static class Planted { public static string Title => CrystalNebula.Popups.Quest.QuestTexts.Title; }
            }
            """);
        var check = LayerCheck.Strict(GameLayers.Read());

        Assert.Equal("", check.UpwardUses(uses.Uses));
        string cycles = check.Cycles(uses.Uses);
        Assert.Contains("cycle: CrystalNebula.Popups.Campaign, CrystalNebula.Popups.Quest", cycles, StringComparison.Ordinal);
        Assert.Contains("Planted.cs:4 uses CrystalNebula.Popups.Quest.QuestTexts.Title", cycles, StringComparison.Ordinal);
        Assert.Contains("Lower.cs:3 uses CrystalNebula.Popups.Campaign.CampaignTexts.Name", cycles, StringComparison.Ordinal);
    }

    [Fact]
    public void A_name_the_compiler_cannot_bind_is_an_error_not_a_silent_pass()
    {
        var uses = Read(Higher, """
            namespace CrystalNebula.Text
            {
                public static class Planted { public static int Use() => CrystalNebula.State.Kernel.Clok.Zone; }
            }
            """, expectErrors: true);

        Assert.Contains(uses.Errors, e => e.Contains("Clok", StringComparison.Ordinal));
    }

    private static SourceUses Read(string lower, string planted, bool expectErrors = false)
    {
        var uses = SourceUses.Read([("Lower.cs", lower), ("Planted.cs", planted)], SourceUses.Runtime());
        if (expectErrors) Assert.NotEmpty(uses.Errors);
        else Assert.True(uses.Errors.Count == 0, string.Join("\n", uses.Errors));
        return uses;
    }
}
