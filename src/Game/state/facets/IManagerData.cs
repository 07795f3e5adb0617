using Space_Data;

namespace CrystalNebula.State;

/// <summary>Managers, global managers and their drawing data.</summary>
public interface IManagerData
{
    Data_Manager? Get_Manager(int idx);

    Data_ManagerRenderInfo? Get_RenderInfo(short target, short costume);

    List<Data_Manager> Get_ManagerList();

    List<Data_GlobalManager> Get_GlobalManagerList();

    /// <summary>The global managers of an ability by number, or none.</summary>
    IDictionary<int, Data_GlobalManager>? Get_GlobalManager_Ability(E_AbilityType type);
}
