using CrystalNebula.Net;
using CrystalNebula.State.Summons;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Satellite summons live in their own part; these are the manager's forwards.
public partial class GameDataManager
{
    public const int FreeSatelliteGachaItem = SummonState.FreeSatelliteGachaItem;

    /// <summary>Result of a summon whose store row is missing.</summary>
    public const int GachaNoStoreRow = SummonState.GachaNoStoreRow;

    /// <summary>Result of a paid summon the player cannot pay for.</summary>
    public const int GachaNotAffordable = SummonState.GachaNotAffordable;

    internal SummonState Summons => parts.Summons;

    public MaskShort Gacha_FreeCount { get => Summons.FreeCount; set => Summons.FreeCount = value; }

    public List<Packet_SatelliteGacha>? _DrawSatellites => Summons.Drawn;

    public MaskShort Gacha_Normal_Single_Count { get => Summons.NormalSingleCount; set => Summons.NormalSingleCount = value; }
    public MaskShort Gacha_Normal_Multy_Count { get => Summons.NormalMultiCount; set => Summons.NormalMultiCount = value; }
    public MaskShort Gacha_Special_Single_Count { get => Summons.SpecialSingleCount; set => Summons.SpecialSingleCount = value; }
    public MaskShort Gacha_Special_Multy_Count { get => Summons.SpecialMultiCount; set => Summons.SpecialMultiCount = value; }

    public IDictionary<int, Data_Satellite_Gacha>? Get_SatelliteGacha_List(int table) => Summons.Get_SatelliteGacha_List(table);

    public Data_Satellite_Gacha? Get_SatelliteGacha_Info(int table, int target) => Summons.Get_SatelliteGacha_Info(table, target);

    public bool Get_IsNewSatellite(int idx) => Summons.Get_IsNewSatellite(idx);

    public void Req_SatelliteGacha(int item, Action<NetResultCode, int>? completion) => Summons.Req_SatelliteGacha(item, completion);

    /// <summary>Rate table and number of draws of a summon item.</summary>
    public static (int Table, int Draws) Get_GachaPlan(int item) => SummonState.Get_GachaPlan(item);

    public void Set_GachaCounts(Packet_User_AccountData? block) => Summons.Set_GachaCounts(block);
}
