using System.Text.RegularExpressions;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Art;

namespace CrystalNebula.ContentPack.Tests;

/// <summary>
/// Every picture and music name a row carries is one of the names the content README lists for its package
/// (the names the procedural catalogue draws), and every listed name is used.
/// </summary>
[Collection(PackedContentCollection.Name)]
public sealed partial class PictureNameTests(PackedContent packed)
{
    /// <summary>Listed names no row carries: the goods icons, drawn by the program itself.</summary>
    private static readonly HashSet<string> ProgramOnly = ["Icon_Crystal", "Icon_Cube", "Icon_Gas", "Icon_Point", "BGM_Boss", "BGM_Main"];

    private static readonly Lazy<Dictionary<string, HashSet<string>>> Listed = new(ReadReadme);

    public static TheoryData<string> Packages => ["ui", "planet", "portrait", "satellite", "unit", "icon", "store", "guide", "sound"];

    [Theory]
    [MemberData(nameof(Packages))]
    public void Row_pictures_are_listed_and_listed_pictures_are_used(string package)
    {
        HashSet<string> used = [.. Used(package).Where(n => n.Length > 0)];
        HashSet<string> listed = Listed.Value[package];

        Assert.All(used, n => Assert.Matches(PlainName(), n));
        Assert.Empty(used.Except(listed));
        Assert.Empty(listed.Except(used).Except(ProgramOnly));
    }

    private static readonly Lazy<SpriteCatalogue> Catalogue = new(() =>
    {
        var catalogue = new SpriteCatalogue();
        GameSprites.Register(catalogue);
        return catalogue;
    });

    /// <summary>
    /// Every name a row carries, and every listed one, has a recipe in the game's catalogue under its package (the
    /// game's tests render each of them), and every music name plays a synthesised clip.
    /// </summary>
    [Theory]
    [MemberData(nameof(Packages))]
    public void Every_picture_and_clip_name_resolves_in_the_game(string package)
    {
        HashSet<string> names = [.. Used(package).Where(n => n.Length > 0), .. Listed.Value[package]];
        Assert.NotEmpty(names);
        if (package == "sound")
        {
            var sounds = new GameSounds();
            Assert.All(names, n => Assert.Equal(n, sounds.GetClip(n)?.Name));
            return;
        }
        Assert.All(names, n => Assert.True(Catalogue.Value.Contains(package, n), $"{package}/{n} has no recipe"));
    }

    /// <summary>The README's count in "**planet** (55):" matches the names after it.</summary>
    [Fact]
    public void Readme_counts_match_its_lists()
    {
        string readme = File.ReadAllText(Path.Combine(PackedContent.ContentFolder, "README.md"));
        foreach (Match heading in PackageLine().Matches(readme))
            Assert.Equal(int.Parse(heading.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture), Listed.Value[heading.Groups[1].Value].Count);
    }

    private IEnumerable<string> Used(string package) => package switch
    {
        "ui" => packed.Rows<Packet_Language>("Language").Select(l => l.Tag_ResLang ?? "")
            .Concat(packed.Rows<Packet_Url>("Url").Select(u => u.Tag_Res ?? "")),
        "planet" => packed.Rows<Packet_Planet>("Planet").Select(p => p.Tag_ResPlanet ?? ""),
        "portrait" => packed.Rows<Packet_Manager>("Manager").Select(m => m.Tag_ResManager ?? "")
            .Concat(packed.Rows<Packet_ManagerRender>("ManagerRender").Select(r => r.Tag_ResManager ?? ""))
            .Concat(packed.Rows<Packet_ShipGirl>("ShipGirl").Select(g => g.Tag_ResShipGirl ?? ""))
            .Concat(packed.Rows<Packet_CampaignScroll>("CampaignScroll").SelectMany(s => new[] { s.Tag_Left ?? "", s.Tag_Right ?? "" })),
        "satellite" => packed.Rows<Packet_Satellite>("Satellite").Select(s => s.Tag_Satellite ?? ""),
        "unit" => packed.Rows<Packet_SpaceObject>("SpaceObject").Select(s => s.Tag_Model ?? ""),
        "icon" => packed.Rows<Packet_Skill>("Skill").Select(s => s.Tag_Res ?? "")
            .Concat(packed.Rows<Packet_AD>("AD").Select(a => a.Tag_Res ?? "")),
        "store" => packed.Rows<Packet_Store>("Store").Select(s => s.Tag_ResStore ?? ""),
        "guide" => packed.Rows<Packet_CampaignScroll>("CampaignScroll").SelectMany(s => new[] { s.Tag_Guide ?? "", s.Tag_Popup ?? "" }),
        "sound" => packed.Rows<Packet_SpaceObject>("SpaceObject").Select(s => s.Tag_BGM ?? ""),
        _ => throw new ArgumentOutOfRangeException(nameof(package)),
    };

    /// <summary>The package lists ("**planet** (55): `Planet_01`, ...") and the music names of the README.</summary>
    private static Dictionary<string, HashSet<string>> ReadReadme()
    {
        string[] lines = File.ReadAllLines(Path.Combine(PackedContent.ContentFolder, "README.md"));
        var lists = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (string line in lines)
        {
            Match heading = PackageLine().Match(line);
            if (heading.Success) lists[heading.Groups[1].Value] = Names(line);
            else if (line.StartsWith("Music named by rows", StringComparison.Ordinal)) lists["sound"] = Names(line);
        }
        return lists;
    }

    private static HashSet<string> Names(string line) =>
        [.. Quoted().Matches(line).Select(m => m.Groups[1].Value).Where(n => PlainName().IsMatch(n) && n != "Tag_BGM")];

    [GeneratedRegex(@"^\*\*([a-z]+)\*\* \((\d+)\):")]
    private static partial Regex PackageLine();

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();

    [GeneratedRegex(@"^[A-Za-z0-9_.-]+$")]
    private static partial Regex PlainName();
}
