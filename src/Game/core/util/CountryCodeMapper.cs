using CrystalNebula.Engine.App;
using Space_Data;

namespace CrystalNebula.Core.Util;

/// <summary>The country code that picks the language of the game's texts, from the device's language.</summary>
public static class CountryCodeMapper
{
    /// <summary>
    /// Chinese (any script or region) gives <see cref="CountryCode.CHN"/>, Japanese <see cref="CountryCode.JPN"/>,
    /// Korean <see cref="CountryCode.KOR"/>, anything else <see cref="CountryCode.International"/>.
    /// </summary>
    /// <param name="systemLanguage">The engine's device language: an ISO 639 code ("ko"), also with a region or script ("zh-Hant", "ko_KR").</param>
    public static CountryCode FromSystemLanguage(string? systemLanguage) => SystemLanguage.FromLocaleName(systemLanguage) switch
    {
        "zh" => CountryCode.CHN,
        "ja" => CountryCode.JPN,
        "ko" => CountryCode.KOR,
        _ => CountryCode.International,
    };
}
