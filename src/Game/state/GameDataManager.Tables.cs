using CrystalNebula.Net;
using CrystalNebula.State.Kernel;
using CrystalNebula.State.Tables;
using Space_Data;

namespace CrystalNebula.State;

// The packaged table load and the configuration tables.
public partial class GameDataManager
{
    public const int FirstTableIndex = TableLoadState.FirstTableIndex;
    public const int LastTableIndex = TableLoadState.LastTableIndex;
    public const int ReservedTableIndex = TableLoadState.ReservedTableIndex;

    internal ConfigTableState ConfigTables => parts.ConfigTables;

    internal TableLoadState TableLoad => parts.TableLoad;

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

    public int Load_GameTableIndex(int index, Action<bool>? callback) => TableLoad.Load_GameTableIndex(index, callback);

    public void Load_GameTableFile<TTable, TRow>(string name, Action<TRow> rowStep, Action<int>? sizeStep, Action<bool>? callback)
        where TTable : Packet_TableParent
        where TRow : class => TableLoad.Load_GameTableFile<TTable, TRow>(name, rowStep, sizeStep, callback);

    /// <summary>Files a list of rows; an error in the size step or in one row is dropped and the next row follows.</summary>
    public static void Set_TableRows<TRow>(List<TRow?>? rows, Action<TRow> rowStep, Action<int>? sizeStep) where TRow : class =>
        StateRows.Set_TableRows(rows, rowStep, sizeStep);

}
