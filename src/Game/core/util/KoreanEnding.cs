namespace CrystalNebula.Core.Util;

/// <summary>How a word ends, for the particle after it.</summary>
public enum KoreanEnding
{
    /// <summary>Not a sound the rules know (a symbol, an empty text): the marker stays as written.</summary>
    Unknown,
    Vowel,
    Consonant,

    /// <summary>A final ㄹ: a consonant, but "로" rather than "으로".</summary>
    Rieul,
}
