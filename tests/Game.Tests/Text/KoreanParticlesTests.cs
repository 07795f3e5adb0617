using CrystalNebula.Core.Util;
using CrystalNebula.Text;
using Xunit;

namespace CrystalNebula.Game.Tests.Text;

/// <summary>The particle after a filled-in word follows the word's last sound.</summary>
public sealed class KoreanParticlesTests
{
    [Theory]
    // Korean names: final consonant, final ㄹ, none.
    [InlineData("아리아", "아리아를 아리아가 아리아는 아리아와 아리아로")]
    [InlineData("렉스", "렉스를 렉스가 렉스는 렉스와 렉스로")]
    [InlineData("크리스탈", "크리스탈을 크리스탈이 크리스탈은 크리스탈과 크리스탈로")]
    [InlineData("전함", "전함을 전함이 전함은 전함과 전함으로")]
    [InlineData("큐브", "큐브를 큐브가 큐브는 큐브와 큐브로")]
    [InlineData("오리온", "오리온을 오리온이 오리온은 오리온과 오리온으로")]
    // Digits read as Korean numbers: 일 이 삼 사 오 육 칠 팔 구, and 십 for a closing zero.
    [InlineData("Lv.1", "Lv.1을 Lv.1이 Lv.1은 Lv.1과 Lv.1로")]
    [InlineData("Lv.2", "Lv.2를 Lv.2가 Lv.2는 Lv.2와 Lv.2로")]
    [InlineData("3", "3을 3이 3은 3과 3으로")]
    [InlineData("4", "4를 4가 4는 4와 4로")]
    [InlineData("5", "5를 5가 5는 5와 5로")]
    [InlineData("6", "6을 6이 6은 6과 6으로")]
    [InlineData("7", "7을 7이 7은 7과 7로")]
    [InlineData("8", "8을 8이 8은 8과 8로")]
    [InlineData("9", "9를 9가 9는 9와 9로")]
    [InlineData("0", "0을 0이 0은 0과 0으로")]
    [InlineData("10", "10을 10이 10은 10과 10으로")]
    [InlineData("12", "12를 12가 12는 12와 12로")]
    // Latin words as they are said, letters by their names.
    [InlineData("Vega", "Vega를 Vega가 Vega는 Vega와 Vega로")]
    [InlineData("Rigel", "Rigel을 Rigel이 Rigel은 Rigel과 Rigel로")]
    [InlineData("Orion", "Orion을 Orion이 Orion은 Orion과 Orion으로")]
    [InlineData("Sirius", "Sirius를 Sirius가 Sirius는 Sirius와 Sirius로")]
    [InlineData("Altair", "Altair를 Altair가 Altair는 Altair와 Altair로")]
    [InlineData("M", "M을 M이 M은 M과 M으로")]
    [InlineData("VR", "VR을 VR이 VR은 VR과 VR로")]
    [InlineData("TV", "TV를 TV가 TV는 TV와 TV로")]
    // Closing brackets are passed over.
    [InlineData("전함(Vega)", "전함(Vega)를 전함(Vega)가 전함(Vega)는 전함(Vega)와 전함(Vega)로")]
    public void Every_marker_follows_the_last_sound(string name, string expected) =>
        Assert.Equal(expected, GameUtil.FormatText("{0}을(를) {0}이(가) {0}은(는) {0}와(과) {0}(으)로", name));

    [Theory]
    [InlineData("전함 Lv.{0}이(가) 접근 중입니다!", 7, "전함 Lv.7이 접근 중입니다!")]
    [InlineData("전함 Lv.{0}이(가) 접근 중입니다!", 2, "전함 Lv.2가 접근 중입니다!")]
    [InlineData("{0}을(를) 구매할까요?", "크리스탈 팩", "크리스탈 팩을 구매할까요?")]
    [InlineData("{0}을(를) 구매할까요?", "큐브 상자", "큐브 상자를 구매할까요?")]
    public void Table_texts_read_right(string format, object value, string expected) =>
        Assert.Equal(expected, GameUtil.FormatText(format, value));

    /// <summary>After a sound the rules do not know the generic marker stays, which still reads.</summary>
    [Theory]
    [InlineData("★을(를)", "★을(를)")]
    [InlineData("을(를) 먼저", "을(를) 먼저")]
    [InlineData("(괄호) 안", "(괄호) 안")]
    [InlineData("Effect (x2)", "Effect (x2)")]
    public void Unknown_sounds_keep_the_marker(string text, string expected) => Assert.Equal(expected, KoreanParticles.Resolve(text));

    [Theory]
    [InlineData('가', KoreanEnding.Vowel)]
    [InlineData('각', KoreanEnding.Consonant)]
    [InlineData('갈', KoreanEnding.Rieul)]
    [InlineData('힣', KoreanEnding.Consonant)]
    [InlineData('A', KoreanEnding.Vowel)]
    [InlineData('L', KoreanEnding.Rieul)]
    [InlineData('N', KoreanEnding.Consonant)]
    [InlineData('-', KoreanEnding.Unknown)]
    public void Endings_of_one_character(char c, KoreanEnding expected) => Assert.Equal(expected, KoreanParticles.EndingOf([c]));
}
