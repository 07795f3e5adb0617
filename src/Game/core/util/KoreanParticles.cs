using System.Text;

namespace CrystalNebula.Core.Util;

/// <summary>
/// Korean particles after a word filled into a text: the generic markers "을(를)", "이(가)", "은(는)", "와(과)"
/// and "(으)로" become the one form the word's last sound asks for. Digits are read as Korean numbers
/// (3 삼, 10 십), Latin letters roughly as they are said (Rigel 리겔, Orion 오리온, a lone "M" 엠).
/// </summary>
public static class KoreanParticles
{
    private static readonly (string Marker, string AfterConsonant, string AfterVowel)[] Markers =
    [
        ("을(를)", "을", "를"), ("를(을)", "을", "를"),
        ("이(가)", "이", "가"), ("가(이)", "이", "가"),
        ("은(는)", "은", "는"), ("는(은)", "은", "는"),
        ("과(와)", "과", "와"), ("와(과)", "과", "와"),
        ("(으)로", "으로", "로"),
    ];

    /// <summary>The text with every marker resolved by the word before it; a text without markers is returned as is.</summary>
    public static string Resolve(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.IndexOf('(', StringComparison.Ordinal) < 0) return text;
        StringBuilder? result = null;
        int copied = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (!TryMarker(text, i, out var marker)) continue;
            KoreanEnding ending = EndingOf(text.AsSpan(0, i));
            if (ending == KoreanEnding.Unknown) continue;
            result ??= new StringBuilder(text.Length);
            result.Append(text, copied, i - copied);
            result.Append(Pick(marker.Marker, ending));
            i += marker.Marker.Length - 1;
            copied = i + 1;
        }
        if (result is null) return text;
        result.Append(text, copied, text.Length - copied);
        return result.ToString();
    }

    /// <summary>The particle of a marker after a word that ends so: "을(를)" after a vowel is "를".</summary>
    public static string Pick(string marker, KoreanEnding ending)
    {
        foreach (var entry in Markers)
        {
            if (entry.Marker != marker) continue;
            return ending switch
            {
                KoreanEnding.Vowel => entry.AfterVowel,
                KoreanEnding.Rieul when entry.Marker == "(으)로" => entry.AfterVowel,
                KoreanEnding.Consonant or KoreanEnding.Rieul => entry.AfterConsonant,
                _ => marker,
            };
        }
        return marker;
    }

    /// <summary>How the word at the end of <paramref name="text"/> sounds; closing brackets and quotes are passed over.</summary>
    public static KoreanEnding EndingOf(ReadOnlySpan<char> text)
    {
        int end = text.Length;
        while (end > 0 && text[end - 1] is ')' or ']' or '"' or '\'' or '」' or '』' or '》' or '〉') end--;
        if (end == 0) return KoreanEnding.Unknown;
        char last = text[end - 1];
        if (last is >= '\uAC00' and <= '\uD7A3') return SyllableEnding(last);
        if (char.IsAsciiDigit(last)) return DigitEnding(last);
        if (char.IsAsciiLetter(last)) return LatinEnding(text[..end]);
        return KoreanEnding.Unknown;
    }

    // A syllable block is 0xAC00 + (initial × 21 + medial) × 28 + final; final 0 is none, 8 is ㄹ.
    private static KoreanEnding SyllableEnding(char syllable) => ((syllable - 0xAC00) % 28) switch
    {
        0 => KoreanEnding.Vowel,
        8 => KoreanEnding.Rieul,
        _ => KoreanEnding.Consonant,
    };

    // 일 칠 팔 end in ㄹ; 영 삼 육 in another consonant; 이 사 오 구 in a vowel. A number ending in 0 is read with
    // its power of ten (십 백 천 만), all closed by a consonant other than ㄹ.
    private static KoreanEnding DigitEnding(char digit) => digit switch
    {
        '1' or '7' or '8' => KoreanEnding.Rieul,
        '0' or '3' or '6' => KoreanEnding.Consonant,
        _ => KoreanEnding.Vowel,
    };

    private static KoreanEnding LatinEnding(ReadOnlySpan<char> text)
    {
        int start = text.Length;
        while (start > 0 && char.IsAsciiLetter(text[start - 1])) start--;
        var word = text[start..];
        char last = char.ToLowerInvariant(word[^1]);
        bool spelled = word.Length == 1 || IsAllUpper(word);
        if (spelled) return last switch
        {
            // Letter names: 엘 알; 엠 엔; the rest (에이 비 씨 ... 에스 엑스 와이 지) end in a vowel.
            'l' or 'r' => KoreanEnding.Rieul,
            'm' or 'n' => KoreanEnding.Consonant,
            _ => KoreanEnding.Vowel,
        };
        // A word as it is said: Rigel 리겔, Orion 오리온, Gong 공; a closing r, s, t, k and the like take a vowel
        // (Altair 알타이르, Sirius 시리우스, Deneb 데네브).
        return last switch
        {
            'l' => KoreanEnding.Rieul,
            'm' or 'n' => KoreanEnding.Consonant,
            'g' when word.Length > 1 && char.ToLowerInvariant(word[^2]) == 'n' => KoreanEnding.Consonant,
            _ => KoreanEnding.Vowel,
        };
    }

    private static bool IsAllUpper(ReadOnlySpan<char> word)
    {
        foreach (char c in word) if (!char.IsAsciiLetterUpper(c)) return false;
        return true;
    }

    private static bool TryMarker(string text, int at, out (string Marker, string AfterConsonant, string AfterVowel) marker)
    {
        foreach (var entry in Markers)
        {
            if (string.CompareOrdinal(text, at, entry.Marker, 0, entry.Marker.Length) == 0)
            {
                marker = entry;
                return true;
            }
        }
        marker = default;
        return false;
    }
}
