using CrystalNebula.Core.Util;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// Table and player containers, in declaration order. Every container starts empty (the constructor makes
// them); the table load fills the table ones and the player-data steps the player ones.
public partial class GameDataManager
{













    public const int MaxGoodsCount = StateLimits.MaxGoodsCount;
    public const int MaxGoodsCount02 = 99999;


    internal User_Info _UserInfo;
    public User_Info UserInfo => _UserInfo;
    public bool IsDebuff { get; set; }
    public bool IsDebuff02 { get; set; }



    public E_Platform Platform { get; private set; }

    public Action<Action<bool>, Action<Action<bool>>>? AccountCheck { get; set; }

    public string? NWorkValue_Str { get; internal set; }
}
