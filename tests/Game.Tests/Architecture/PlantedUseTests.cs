/*
 * Each test compiles two small in-memory sources through Read, then hands the uses found to a
 * LayerCheck that lets no pair through. The first source holds the types to be used and the second
 * the planted use, and they are named Lower.cs and Planted.cs in the findings. The layers come
 * from the real README, so renaming or moving a row there can fail these tests. Expected line
 * numbers are counted from the first line of each raw string, so adding a line above a planted
 * statement shifts them.
 */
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

    /// <summary>
    /// Each row is a label for the failure message and one statement that is pasted into a method
    /// body. The types are written with their full namespace because the planted source has no
    /// using for the kernel.
    /// </summary>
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

    /// <summary>
    /// Every statement must give an upward finding from the text layer to the state kernel,
    /// whatever syntax names the type.
    /// </summary>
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

        // Strict keeps an entry in PendingCuts from hiding the planted use.
        string report = LayerCheck.Strict(GameLayers.Read()).UpwardUses(uses.Uses);

        Assert.True(report.Contains("CrystalNebula.Text (text) -> CrystalNebula.State.Kernel (state kernel)", StringComparison.Ordinal), way + ":\n" + report);
        // The text stops after the namespace's dot, so one assertion fits uses of Clock, its
        // members and MarkAttribute alike.
        Assert.Contains("Planted.cs:7 uses CrystalNebula.State.Kernel.", report, StringComparison.Ordinal);
    }

    /// <summary>
    /// The same two namespaces as above, used in the allowed direction: the kernel calls a generic
    /// method of the text layer and takes a nameof of its class.
    /// </summary>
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

        // The use must be seen first, because the empty reports below would also come from a
        // reader that found nothing.
        Assert.Contains(uses.Uses, u => u.From == "CrystalNebula.State.Kernel" && u.To == "CrystalNebula.Text");
        Assert.Equal("", LayerCheck.Strict(GameLayers.Read()).UpwardUses(uses.Uses));
        // One direction alone is no cycle, as nothing in the text namespace names the kernel here.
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

        // UpwardUses wants a strictly higher number, so a pair within one layer passes it and only
        // Cycles can catch it.
        Assert.Equal("", check.UpwardUses(uses.Uses));
        string cycles = check.Cycles(uses.Uses);
        // Campaign stands before Quest because the names of a group are sorted ordinally,
        // whichever use was read first.
        Assert.Contains("cycle: CrystalNebula.Popups.Campaign, CrystalNebula.Popups.Quest", cycles, StringComparison.Ordinal);
        Assert.Contains("Planted.cs:4 uses CrystalNebula.Popups.Quest.QuestTexts.Title", cycles, StringComparison.Ordinal);
        Assert.Contains("Lower.cs:3 uses CrystalNebula.Popups.Campaign.CampaignTexts.Name", cycles, StringComparison.Ordinal);
    }

    /// <summary>The main screen's menu bar with its contract, its static names and a form that keeps it; an option window reaches it.</summary>
    private const string Pages = """
        namespace CrystalNebula.Core.UI
        {
            public abstract class UIPage { public void SetActive(bool flag) { } }
        }
        namespace CrystalNebula.Screens.Contracts
        {
            public interface IMainMenuBar { void ButtonClean(); }
        }
        namespace CrystalNebula.Screens.Main
        {
            public sealed class MainMenuBar : CrystalNebula.Core.UI.UIPage, CrystalNebula.Screens.Contracts.IMainMenuBar
            {
                public enum ValueKey { Clicked_Store = 0 }
                public const int Gap = 4;
                public void ButtonClean() { }
                public static T? Get<T>() where T : class => null;
            }

            /// <summary>A form of the main screen that keeps the bar.</summary>
            public sealed class MenuHost { public MainMenuBar? Bar; }
        }
        """;

    /// <summary>
    /// The last value says whether the statement must be reported. The instance member row goes
    /// through MenuHost, which is not a page, so the finding has to come from the bar's own type or
    /// member. In the contract row MainMenuBar is named only to call its static Get, and the type
    /// argument is an interface, not a page.
    /// </summary>
    public static TheoryData<string, string, bool> PageUses => new()
    {
        { "the page as a generic argument", "MainMenuBar.Get<MainMenuBar>();", true },
        { "the page as a local's type", "MainMenuBar? bar = null;", true },
        { "an instance member of the page, its type never written", "new MenuHost().Bar?.ButtonClean();", true },
        { "its contract", "MainMenuBar.Get<IMainMenuBar>()?.ButtonClean();", false },
        { "a value key and a constant of the page", "int key = (int)MainMenuBar.ValueKey.Clicked_Store + MainMenuBar.Gap;", false },
    };

    [Theory]
    [MemberData(nameof(PageUses))]
    public void A_page_of_another_folder_is_reached_only_through_its_contract(string way, string statement, bool found)
    {
        var uses = Read(Pages, $$"""
            namespace CrystalNebula.Popups.Option
            {
                using CrystalNebula.Screens.Contracts;
                using CrystalNebula.Screens.Main;

                public static class Planted
                {
                    public static void Use()
                    {
                        {{statement}}
                    }
                }
            }
            """);

        // A page is any type that the planted sources themselves derive from UIPage, asked of the
        // same compilation that gave the uses.
        string report = LayerCheck.Strict(GameLayers.Read())
            .PagesReachedDirectly(uses.Uses, type => uses.Is(type, "CrystalNebula.Core.UI.UIPage"), "windows");

        // Comparing with the expected value lets one assertion serve both kinds of row: a finding
        // where true, none where false.
        Assert.True(found == report.Contains("Planted.cs:10 uses CrystalNebula.Screens.Main.MainMenuBar", StringComparison.Ordinal), way + ":\n" + report);
        // The pair's heading is checked as well, so a row that expects nothing also fails on a
        // finding at some other line.
        Assert.Equal(found, report.Contains("CrystalNebula.Popups.Option -> CrystalNebula.Screens.Main:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Clok is misspelt on purpose. The error has to name it, so an unrelated compile error does
    /// not satisfy the test.
    /// </summary>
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

    /// <summary>
    /// Binding errors are checked here for every test, so a planted statement that does not compile
    /// fails with the compiler's messages rather than as a missing use. With expectErrors the rule
    /// turns round and a clean compile fails.
    /// </summary>
    private static SourceUses Read(string lower, string planted, bool expectErrors = false)
    {
        var uses = SourceUses.Read([("Lower.cs", lower), ("Planted.cs", planted)], SourceUses.Runtime());
        if (expectErrors) Assert.NotEmpty(uses.Errors);
        else Assert.True(uses.Errors.Count == 0, string.Join("\n", uses.Errors));
        return uses;
    }
}
