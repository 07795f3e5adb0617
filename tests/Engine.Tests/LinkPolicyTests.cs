/*
 * Checks which web addresses LinkPolicy accepts, how SystemLinkOpener hands an accepted one to the
 * system, and how SystemLanguage reads a language code from a locale name. The opener asks the
 * same policy before it starts anything. Its start action is replaced by a list here, so the tests
 * launch no program.
 */
using System.Diagnostics;
using CrystalNebula.Engine.App;
using CrystalNebula.Engine.Logging;
using Xunit;

namespace CrystalNebula.Engine.Tests;

public class LinkPolicyTests
{
    /// <summary>
    /// A plain entry matches that host alone, ignoring case, while the "*." entry matches
    /// subdomains and also store.example itself.
    /// </summary>
    private static readonly LinkPolicy Policy = new(new[] { "crystal-nebula.example", "*.store.example" });

    /// <summary>Only absolute http/https addresses on the allow list pass; nothing that could reach a shell or a file.</summary>
    [Theory]
    [InlineData("https://crystal-nebula.example/notice", true)]
    [InlineData("http://CRYSTAL-NEBULA.example/a?b=c", true)]
    [InlineData("https://shop.store.example/item/1", true)]
    [InlineData("https://store.example/", true)]
    [InlineData("https://evil.example/", false)]
    [InlineData("https://crystal-nebula.example.evil.example/", false)]
    [InlineData("https://crystal-nebula.example@evil.example/", false)]
    [InlineData("https://user:pw@crystal-nebula.example/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/relative/path", false)]
    [InlineData("https://crystal-nebula.example/;rm -rf ~", false)]
    [InlineData("https://crystal-nebula.example/$(reboot)", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_allowed_web_addresses_pass(string? address, bool allowed)
    {
        // The decision rests on the parsed host, so text before an @ does not count as the host,
        // and any user info is refused even on an allowed host. A space in the path also fails,
        // while $(reboot) passes as ordinary characters.
        Assert.Equal(allowed, Policy.TryAccept(address, out _));
    }

    /// <summary>The system opener passes the address as one argument with no shell.</summary>
    [Fact]
    public void System_opener_never_uses_a_shell()
    {
        var started = new List<ProcessStartInfo>();
        var opener = new SystemLinkOpener(Policy, new RecordingLog(), started.Add);
        Assert.True(opener.Open("https://crystal-nebula.example/$(reboot)"));
        Assert.False(opener.Open("https://evil.example/"));
        // Two addresses were opened but one start was recorded, so the refused one never reached
        // the start action.
        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal(SystemLinkOpener.LauncherProgram(), info.FileName);
        Assert.Equal("https://crystal-nebula.example/$(reboot)", Assert.Single(info.ArgumentList));
    }

    /// <summary>
    /// The language is the part before the region or encoding; C, POSIX and names without a
    /// language give an empty string.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", "ko")]
    [InlineData("en-US", "en")]
    [InlineData("ja", "ja")]
    [InlineData("C", "")]
    [InlineData("POSIX", "")]
    [InlineData("C.UTF-8", "")]
    [InlineData("", "")]
    [InlineData("1234", "")]
    public void System_language_from_locale_names(string locale, string expected)
    {
        Assert.Equal(expected, SystemLanguage.FromLocaleName(locale));
    }
}
