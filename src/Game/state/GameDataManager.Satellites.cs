/*
 * Forwards satellite calls to three parts: SatelliteTables for the fixed rows, Satellites for what
 * the player owns, and Summons for the draws and their counters. Nothing is stored here, so a
 * change made through these members lands in the part behind them. Promotions and summons are
 * requests that return nothing and report through a completion callback. Checking_FreeGacha asks
 * the summon part whether the next draw of an item is free.
 */
using CrystalNebula.Net;
using CrystalNebula.State.Satellites;
using CrystalNebula.State.Summons;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The satellite tables, the player's satellites and the satellite summons live in their own parts; these are the
// manager's forwards.
public partial class GameDataManager
{
    // Satellite tables and the player's satellites.
    internal SatelliteTableState SatelliteTables => parts.SatelliteTables;
    /// <summary>
    /// Keep the two apart: the tables answer with Data_ rows that describe a satellite, this part
    /// with User_Satellite records that belong to the player.
    /// </summary>
    internal SatelliteState Satellites => parts.Satellites;

    /// <summary>Result of a refused promotion.</summary>
    public const int PromotionRefused = SatelliteState.PromotionRefused;

    internal IReadOnlyDictionary<int, Data_Satellite> DicSatelliteLowData => SatelliteTables.DicSatelliteLowData;
    /// <summary>
    /// A row is found by satellite number and then grade, so the number alone does not pick one;
    /// DicSatelliteLowData is the dictionary keyed by number only.
    /// </summary>
    internal CubeDictionary<int, byte, Data_Satellite> CubeSatelliteData => SatelliteTables.CubeSatelliteData;
    internal CubeMenuList<byte, byte, Data_Satellite_Exp> CubeSatelliteExpData => SatelliteTables.CubeSatelliteExpData;
    internal IReadOnlyDictionary<byte, Data_Satellite_Grade> DicSatelliteGradeData => SatelliteTables.DicSatelliteGradeData;
    internal IReadOnlyDictionary<int, User_Satellite> SortUserSatellite => Satellites.SortUserSatellite;
    /// <summary>
    /// Groups owned satellites by planet first and satellite number second; the next one does the
    /// same by ability type, and SortUserSatellite is keyed by number alone.
    /// </summary>
    internal CubeMenuList<int, int, User_Satellite> CubeUserSatellite_Planet => Satellites.CubeUserSatellite_Planet;
    internal CubeMenuList<E_AbilityType, int, User_Satellite> CubeUserSatellite_Ability => Satellites.CubeUserSatellite_Ability;

    public Data_Satellite? Get_Satellite(int idx, byte grade) => SatelliteTables.Get_Satellite(idx, grade);
    public Data_Satellite? Get_SatelliteLowValue(int idx) => SatelliteTables.Get_SatelliteLowValue(idx);
    public Data_Satellite_Exp? Get_SatelliteExp(byte grade, byte level) => SatelliteTables.Get_SatelliteExp(grade, level);
    /// <summary>
    /// Literals and sums choose this overload: Get_SatelliteExp(3, 5) passes ints, and with a byte
    /// level, level + 1 is an int as well. Casting that sum back to byte in an unchecked context
    /// would turn 255 + 1 into 0 and ask for the wrong level.
    /// </summary>
    public Data_Satellite_Exp? Get_SatelliteExp(int grade, int level) => SatelliteTables.Get_SatelliteExp(grade, level);
    public Data_Satellite_Grade? Get_SatelliteGradeInfo(byte grade) => SatelliteTables.Get_SatelliteGradeInfo(grade);
    /// <summary>
    /// The second argument is an experience amount and not a level; since both are ints, passing a
    /// level to it compiles without complaint.
    /// </summary>
    public Data_Satellite_Exp? Get_SatelliteLvInfo(byte grade, int exp) => SatelliteTables.Get_SatelliteLvInfo(grade, exp);
    public User_Satellite? Get_UserSatellite(int idx) => Satellites.Get_UserSatellite(idx);
    /// <summary>
    /// Typed as a SortedDictionary that can be edited, unlike the read-only SortUserSatellite; add
    /// and remove satellites through Create_UserSatellite and Delete_UserSatellite instead.
    /// </summary>
    public SortedDictionary<int, User_Satellite> Get_UserSatelliteList() => Satellites.Get_UserSatelliteList();
    /// <summary>
    /// May be null, as may the ability look-up below, so check before looping.
    /// </summary>
    public IDictionary<int, User_Satellite>? Get_UserSatelliteList_Planet(int planet) => Satellites.Get_UserSatelliteList_Planet(planet);
    public IDictionary<int, User_Satellite>? Get_UserSatelliteList_Ability(E_AbilityType type) => Satellites.Get_UserSatelliteList_Ability(type);
    /// <summary>
    /// Takes the owned record, which may be null, while the maximum-level and promotion checks
    /// below take the satellite number.
    /// </summary>
    public int Get_UserSatelliteLevel(User_Satellite? satellite) => Satellites.Get_UserSatelliteLevel(satellite);
    public bool Get_IsUserSatelliteMaxLevel(int idx) => Satellites.Get_IsUserSatelliteMaxLevel(idx);
    public bool Get_PromotionCheck(int idx) => Satellites.Get_PromotionCheck(idx);
    public void Req_SatellitePromotion(int idx, byte grade, Action<NetResultCode, int>? completion) =>
        Satellites.Req_SatellitePromotion(idx, grade, completion);
    /// <summary>
    /// The result can be null, so a caller must not assume that a satellite was made.
    /// </summary>
    public User_Satellite? Create_UserSatellite(int idx) => Satellites.Create_UserSatellite(idx);
    public bool Delete_UserSatellite(int idx) => Satellites.Delete_UserSatellite(idx);
    public bool Set_SatelliteClear() => Satellites.Set_SatelliteClear();
    public void Set_UserSatellite(Packet_User_Satellite record) => Satellites.Set_UserSatellite(record);

    // Summons.
    internal SummonState Summons => parts.Summons;

    /// <summary>
    /// A compile-time copy of the summon part's item number, so both names stay equal after a
    /// rebuild.
    /// </summary>
    public const int FreeSatelliteGachaItem = SummonState.FreeSatelliteGachaItem;

    internal CubeSortedList<int, int, Data_Satellite_Gacha> CubeSatelliteGachaData => Summons.CubeSatelliteGachaData;
    internal IReadOnlyDictionary<int, int> SortNewSatellite => Summons.SortNewSatellite;

    /// <summary>Result of a summon whose store row is missing.</summary>
    public const int GachaNoStoreRow = SummonState.GachaNoStoreRow;

    /// <summary>Result of a summon paid in crystals or gas that the player does not hold.</summary>
    public const int GachaNotAffordable = SummonState.GachaNotAffordable;

    public MaskShort Gacha_FreeCount { get => Summons.Gacha_FreeCount; set => Summons.Gacha_FreeCount = value; }

    /// <summary>
    /// Can be null, so test it before showing the drawn satellites.
    /// </summary>
    public List<Packet_SatelliteGacha>? _DrawSatellites => Summons._DrawSatellites;

    /// <summary>
    /// Normal and special summons count separately, and so do single and multiple draws, which
    /// makes four counters; setting one leaves the other three properties alone.
    /// </summary>
    public MaskShort Gacha_Normal_Single_Count { get => Summons.Gacha_Normal_Single_Count; set => Summons.Gacha_Normal_Single_Count = value; }
    public MaskShort Gacha_Normal_Multy_Count { get => Summons.Gacha_Normal_Multy_Count; set => Summons.Gacha_Normal_Multy_Count = value; }
    public MaskShort Gacha_Special_Single_Count { get => Summons.Gacha_Special_Single_Count; set => Summons.Gacha_Special_Single_Count = value; }
    public MaskShort Gacha_Special_Multy_Count { get => Summons.Gacha_Special_Multy_Count; set => Summons.Gacha_Special_Multy_Count = value; }

    public IDictionary<int, Data_Satellite_Gacha>? Get_SatelliteGacha_List(int table) => Summons.Get_SatelliteGacha_List(table);
    /// <summary>
    /// Needs both the rate table and the target, and may answer null when asked for a pair.
    /// </summary>
    public Data_Satellite_Gacha? Get_SatelliteGacha_Info(int table, int target) => Summons.Get_SatelliteGacha_Info(table, target);
    public bool Get_IsNewSatellite(int idx) => Summons.Get_IsNewSatellite(idx);
    /// <summary>
    /// Nothing is returned, so a caller that passes a null completion gets no report of how the
    /// summon ended.
    /// </summary>
    public void Req_SatelliteGacha(int item, Action<NetResultCode, int>? completion) => Summons.Req_SatelliteGacha(item, completion);

    /// <summary>Rate table and number of draws of a summon item.</summary>
    public static (int Table, int Draws) Get_GachaPlan(int item) => SummonState.Get_GachaPlan(item);

    /// <summary>
    /// Takes the whole account block and accepts null, so a load without one can still call it.
    /// </summary>
    public void Set_GachaCounts(Packet_User_AccountData? block) => Summons.Set_GachaCounts(block);

    /// <summary>The summon item may be drawn for free now (its counter has reached the free count).</summary>
    internal bool Checking_FreeGacha(int idx) => Summons.IsGachaFreeNext(idx);
}
