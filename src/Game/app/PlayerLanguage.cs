using CrystalNebula.Core.Util;
using CrystalNebula.Net;
using CrystalNebula.State.Kernel;
using Space_Data;

namespace CrystalNebula.App;

/// <summary>The player's language before anything is loaded: the one chosen in the stored options, else the device's.</summary>
public static class PlayerLanguage
{
    /// <param name="localFile">The full path of a file in the data folder.</param>
    /// <param name="systemLanguage">The device language as an ISO 639 code.</param>
    public static CountryCode Read(Func<string, string> localFile, string? systemLanguage)
    {
        ArgumentNullException.ThrowIfNull(localFile);
        if (SaveFileIO.TryReadFileOrBackup(localFile(StateTexts.OptionsFile), localFile(StateTexts.OptionsBackupFile), out User_Options? options, null)
            && options is not null)
            return (CountryCode)(int)options.CountryCode;
        return CountryCodeMapper.FromSystemLanguage(systemLanguage);
    }
}
