using System.Globalization;
using CrystalNebula.Engine.Settings;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.App;

/// <summary>The id of this install: a random id made on the first start and kept in the stored settings, never read from the machine.</summary>
public static class InstallId
{
    public static string Get(StoredSettings? settings)
    {
        if (settings is null) return string.Empty;
        string id = settings.GetString(DriverTexts.InstallIdKey);
        if (id.Length > 0) return id;
        id = Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture);
        settings.SetString(DriverTexts.InstallIdKey, id);
        settings.Save();
        return id;
    }
}
