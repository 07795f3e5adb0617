using DataKit;
using Space_Data;

namespace CrystalNebula.State.Tables;

/// <summary>The configuration row and the address table, filed by the table load.</summary>
public sealed class ConfigTableState
{
    private readonly CubeDictionary<E_UrlType, CountryCode, Data_Url> urls = new();

    /// <summary>The configuration; the one-time set-up makes it, the table load fills it.</summary>
    public Data_Config? Config { get; private set; }

    internal CubeDictionary<E_UrlType, CountryCode, Data_Url> Urls => urls;

    public void Start() => Config = new Data_Config();

    public void Set_GT_Config(Packet_Config row) => Config?.Set_Packet_Config(row);

    // First row wins: a later row of the same type and country is dropped.
    public void Set_GT_Url(Packet_Url row)
    {
        var data = new Data_Url();
        data.Set_Packet_Url(row);
        urls.AddItem(row.UrlType, (CountryCode)(int)row.CountryCode, data);
    }
}
