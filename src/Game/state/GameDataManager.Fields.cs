using CrystalNebula.Core.Util;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Table and player containers, in declaration order. Every container starts empty (the constructor makes
// them); the table load fills the table ones and the player-data steps the player ones.
public partial class GameDataManager
{













    public const int MaxGoodsCount = 99999;
    public const int MaxGoodsCount02 = 99999;


    internal User_Info _UserInfo;
    public User_Info UserInfo => _UserInfo;
    public MaskBool IsRegistered { get; set; }
    public bool IsOriginUserLogined { get; internal set; }
    public bool IsDebuff { get; set; }
    public bool IsDebuff02 { get; set; }


    /// <summary>Entry 0 writes every local file and reads the tables and the version header; entry 1 reads the full-table answer.</summary>
    public List<Protocol.Cipher.FileCodec>? FileCodecs { get; private set; }

    internal float AutoSaveSec;
    public Data_Config? ConfigData { get; private set; }
    internal CubeDictionary<E_UrlType, CountryCode, Data_Url> DicUrlData;
    public E_Platform Platform { get; private set; }

    /// <summary>The platform sign-in step; binds to a step that continues with the signed-in state.</summary>
    public Action<Action<bool>>? PlatformLogin { get; set; }
    public Action<Action<bool>, Action<Action<bool>>>? AccountCheck { get; set; }
    public Action<bool>? SaveEvent { get; set; }
    public Action<bool>? LoadEvent { get; set; }

    public int TableLoadResult { get; internal set; }
    public int TableLoadIndex { get; internal set; }
    public string TableLoadFailed { get; internal set; }
    public string? NWorkValue_Str { get; internal set; }
    internal TaskSlot AutoSaveTask;
    internal bool IsSaved;
    public byte[]? GameTableBytes { get; internal set; }
    public bool IsTableFromCache { get; internal set; }
    internal string TableFilePath;
}
