/*
 * Offers the manager tables, hiring, level-ups, costumes and saved records by forwarding to one
 * ManagerState. Ordinary and global managers have separate tables and look-ups, so methods
 * covering both take a flag with the number. The one step with logic of its own is
 * Set_UpdateUnlockManagerToSatellite, which joins satellite records, satellite rows and the
 * satellite calculator.
 */
using CrystalNebula.State.Managers;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The managers' members on the manager; the manager part holds the rows. The satellites of a newly employed
// manager are the satellites' records, so that step stays here.
public partial class GameDataManager
{
    internal ManagerState Managers => parts.Managers;

    internal IReadOnlyDictionary<int, Data_Manager> SortManagerData => Managers.SortManagerData;
    internal CubeMenuList<short, short, Data_ManagerRenderInfo> CubeManagerRenderInfo => Managers.CubeManagerRenderInfo;
    internal CubeMenuList<int, int, Data_Manager> CubeManagerData_Galaxy => Managers.CubeManagerData_Galaxy;
    internal IReadOnlyDictionary<int, Data_GlobalManager> SortGlobalManagerData => Managers.SortGlobalManagerData;
    internal CubeMenuList<E_AbilityType, int, Data_GlobalManager> CubeGlobalManagerData_Ability => Managers.CubeGlobalManagerData_Ability;
    internal IReadOnlyList<Data_Manager> ListOpenManager => Managers.ListOpenManager;
    internal int OpenManagerListGalaxy => Managers.OpenManagerListGalaxy;
    public Data_Manager? Get_Manager(int idx) => Managers.Get_Manager(idx);
    public List<Data_Manager> Get_ManagerList() => Managers.Get_ManagerList();
    public Data_GlobalManager? Get_GlobalManager(int idx) => Managers.Get_GlobalManager(idx);
    public List<Data_GlobalManager> Get_GlobalManagerList() => Managers.Get_GlobalManagerList();
    public IDictionary<int, Data_GlobalManager>? Get_GlobalManager_Ability(E_AbilityType type) => Managers.Get_GlobalManager_Ability(type);
    public List<Data_Manager>? Get_OpenManagerList() => Managers.Get_OpenManagerList();
    public List<Data_Manager>? Get_GalaxyManagerList(int galaxy) => Managers.Get_GalaxyManagerList(galaxy);
    /// <summary>
    /// Static and independent of player data, so it can be asked without a registered manager.
    /// </summary>
    public static E_AbilityType Get_GlobalManagerAbilityType(int idx) => ManagerState.Get_GlobalManagerAbilityType(idx);
    public void Set_EmployManager(int idx, bool global, Action<bool>? done) => Managers.Set_EmployManager(idx, global, done);
    public void Set_LevelUpManager(int idx, bool global, Action<bool>? done) => Managers.Set_LevelUpManager(idx, global, done);
    public bool Get_ReadyLevelUp(int idx, bool global) => Managers.Get_ReadyLevelUp(idx, global);
    internal void Set_GlobalManagerAbility(Data_GlobalManager row) => Managers.Set_GlobalManagerAbility(row);
    public void Set_UserManager(Packet_User_GameInfo record) => Managers.Set_UserManager(record);
    public void Set_UserGlobalManager(Packet_User_GameInfo record) => Managers.Set_UserGlobalManager(record);
    public bool Set_ManagerReset() => Managers.Set_ManagerReset();
    public bool Set_ManagerClear() => Managers.Set_ManagerClear();
    public bool Set_CostumeClear() => Managers.Set_CostumeClear();
    public Data_ManagerRenderInfo? Get_RenderInfo(short target, short costume) => Managers.Get_RenderInfo(target, costume);

    /// <summary>The satellites of a newly employed manager's planet start to count.</summary>
    public void Set_UpdateUnlockManagerToSatellite(int idx)
    {
        // The manager's number doubles as the planet key here. The pattern rejects both null and
        // an empty collection, so a planet without satellites ends the method at once.
        if (Satellites.Get_UserSatelliteList_Planet(idx) is not { Count: > 0 } owned) return;
        // Read once before the loop; it is null while the global calculator does not exist, and
        // the loop then changes nothing.
        Data_SatelliteCalc? calc = SatelliteCalc;
        foreach (User_Satellite? satellite in owned.Values)
        {
            if (satellite is null) continue;
            // A row is found by satellite key and grade together. The grade is narrowed to a byte,
            // so it has to lie between 0 and 255 to reach the right row; a satellite without a row
            // is skipped and the others still count.
            if (Get_Satellite(satellite.Key_Satellite, (byte)(short)satellite.GradeLv) is not { } row) continue;
            // Runs once per satellite, not once per ability: with three owned satellites of which
            // one has no row, it is called twice, even if both rows share an ability type.
            calc?.Set_UpdateAbility(row.AbilityType, true);
        }
    }
}
