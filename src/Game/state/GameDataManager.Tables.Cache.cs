/*
 * Forwards the requesting, applying, saving and loading of the game table to one TableCacheState,
 * which also holds the table bytes and the flag telling whether they came from the cache. Results
 * and completions pass through unchanged.
 */
using CrystalNebula.Net;
using CrystalNebula.State.Tables;
using CrystalNebula.Protocol.Codec;
using Space_Data;
using CrystalNebula.Protocol;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The full-table answer and its local cache file.
public partial class GameDataManager
{
    /// <summary>
    /// Read from parts on each access, so the manager keeps no second reference that could differ
    /// from it.
    /// </summary>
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
