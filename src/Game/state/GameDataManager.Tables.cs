using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State.Kernel;
using CrystalNebula.State.Tables;
using Space_Data;

namespace CrystalNebula.State;

// The packaged table load, the configuration tables, and the full-table answer with its local cache file.
public partial class GameDataManager
{
    internal ConfigTableState ConfigTables => parts.ConfigTables;
    internal TableLoadState TableLoad => parts.TableLoad;
    internal string TableFilePath => TableLoad.TableFilePath;

    public const int FirstTableIndex = TableLoadState.FirstTableIndex;
    public const int LastTableIndex = TableLoadState.LastTableIndex;
    public const int ReservedTableIndex = TableLoadState.ReservedTableIndex;

    public Data_Config? ConfigData => ConfigTables.Config;
    internal DataKit.CubeDictionary<E_UrlType, CountryCode, Data_Url> DicUrlData => ConfigTables.Urls;
    public int TableLoadResult => TableLoad.TableLoadResult;

    public int TableLoadIndex
    {
        get => TableLoad.TableLoadIndex;
        internal set => TableLoad.TableLoadIndex = value;
    }

    public string TableLoadFailed
    {
        get => TableLoad.TableLoadFailed;
        internal set => TableLoad.TableLoadFailed = value;
    }

    public string TableFileName(int index) => TableLoad.TableFileName(index);
    public void Load_GameTableData_Recursion(Action<NetResultCode, int>? completion) => TableLoad.Load_GameTableData_Recursion(completion);
    public IEnumerable<int> Load_GameTableData_InSteps(Action<NetResultCode, int>? completion) => TableLoad.Load_GameTableData_InSteps(completion);
    public int Load_GameTableIndex(int index, Action<bool>? callback) => TableLoad.Load_GameTableIndex(index, callback);

    public void Load_GameTableFile<TTable, TRow>(string name, Action<TRow> rowStep, Action<int>? sizeStep, Action<bool>? callback)
        where TTable : Packet_TableParent
        where TRow : class => TableLoad.Load_GameTableFile<TTable, TRow>(name, rowStep, sizeStep, callback);

    // The full-table answer and its local cache file.
    internal TableCacheState TableCache => parts.TableCache;
    public byte[]? GameTableBytes => TableCache.GameTableBytes;
    public bool IsTableFromCache => TableCache.IsTableFromCache;
    public void Req_GameTable(Action<NetResultCode, int>? completion) => TableCache.Req_GameTable(completion);
    public int Apply_GameTable(byte[] bytes) => TableCache.Apply_GameTable(bytes);
    public bool Save_GameTableData_Async() => TableCache.Save_GameTableData_Async();
    internal void Save_GameTableFile() => TableCache.Save_GameTableFile();
    public void Load_GameTableData_Async_Old(Action<NetResultCode, int>? completion) => TableCache.Load_GameTableData_Async_Old(completion);
    internal void Load_GameTableCache() => TableCache.Load_GameTableCache();
    public void Save_TableVersion() => TableCache.Save_TableVersion();
}
