using Space_Data;

namespace CrystalNebula.State.Facets;

/// <summary>Managers, global managers and their drawing data.</summary>
public interface IManagerData
{
    Data_Manager? Get_Manager(int idx);

    Data_GlobalManager? Get_GlobalManager(int idx);

    Data_ManagerRenderInfo? Get_RenderInfo(short target, short costume);

    /// <summary>The managers of the open planets (one list object), or none while no planet is open.</summary>
    List<Data_Manager>? Get_OpenManagerList();

    List<Data_Manager>? Get_GalaxyManagerList(int galaxy);

    List<Data_Manager> Get_ManagerList();

    List<Data_GlobalManager> Get_GlobalManagerList();

    /// <summary>The global managers of an ability by number, or none.</summary>
    IDictionary<int, Data_GlobalManager>? Get_GlobalManager_Ability(E_AbilityType type);

    bool Get_ManagerCostCheck(int idx, bool global);

    void Set_EmployManager(int idx, bool global, Action<bool>? done);

    bool Get_ReadyLevelUp(int idx, bool global);

    void Set_LevelUpManager(int idx, bool global, Action<bool>? done);

    bool Set_ManagerReset();

    bool Set_ManagerClear();

    void Set_HeadTouch();

    void Set_FaceTouch();

    void Set_BreastTouch();

    void Set_BodyTouch();

    bool Set_CostumeClear();
}
