namespace CrystalNebula.ContentPack.Tests;

/// <summary>The texts the satellite and skill windows show exist in English and Korean, and the ones that carry a value hold its place.</summary>
[Collection(PackedContentCollection.Name)]
public sealed class SatelliteSkillTextTests(PackedContent packed)
{
    public static TheoryData<int> Numbers => [.. Enumerable.Range(264900, 31).Where(n => n != 264920)];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Window_text_exists_in_both_languages(int number)
    {
        var texts = packed.Rows<Packet_Text>("Text");
        Assert.Contains(texts, t => t.IDX == number && t.CountryCode == E_CountryCode.International && !string.IsNullOrEmpty(t.LabelText));
        Assert.Contains(texts, t => t.IDX == number && t.CountryCode == E_CountryCode.KOR && !string.IsNullOrEmpty(t.LabelText));
    }

    /// <summary>Every satellite's ability name and every skill's description puts the value into "{0}", in both languages.</summary>
    [Fact]
    public void Ability_and_skill_texts_hold_their_value()
    {
        var numbers = new[] { 263007, 263008, 263009, 263011, 263012, 263013, 263014, 263015, 263016, 263017, 263019, 263022, 263028 }
            .Concat(packed.Rows<Packet_Skill>("Skill").Select(s => s.Key_Desc)).ToHashSet();
        var texts = packed.Rows<Packet_Text>("Text").Where(t => numbers.Contains(t.IDX)).ToList();
        Assert.Equal(numbers.Count * 2, texts.Count);
        Assert.All(texts, t => Assert.True((t.LabelText ?? "").Contains("{0}", StringComparison.Ordinal), t.IDX + " " + t.LabelText));
    }
}
