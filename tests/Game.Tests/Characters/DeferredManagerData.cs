using CrystalNebula.State;
using Space_Data;
using CrystalNebula.State.Facets;

namespace CrystalNebula.Game.Tests.Characters;

/// <summary>
/// The game state manager's manager data, with employing and levelling held back: the request goes to the state
/// manager only when the test releases it, as an answer of the server would come later. Counts the questions the
/// highlight asks.
/// </summary>
internal sealed class DeferredManagerData(IManagerData inner) : IManagerData
{
    private readonly Queue<Action> held = new();

    public int Requests { get; private set; }

    public int ReadinessQuestions { get; private set; }

    public int Held => held.Count;

    /// <summary>Sends the oldest held request on; its completion runs at once.</summary>
    public void Release() => held.Dequeue()();

    public void Set_EmployManager(int idx, bool global, Action<bool>? done)
    {
        Requests++;
        held.Enqueue(() => inner.Set_EmployManager(idx, global, done));
    }

    public void Set_LevelUpManager(int idx, bool global, Action<bool>? done)
    {
        Requests++;
        held.Enqueue(() => inner.Set_LevelUpManager(idx, global, done));
    }

    public bool Get_ReadyLevelUp(int idx, bool global)
    {
        ReadinessQuestions++;
        return inner.Get_ReadyLevelUp(idx, global);
    }

    public bool Get_ManagerCostCheck(int idx, bool global) => inner.Get_ManagerCostCheck(idx, global);

    public Data_Manager? Get_Manager(int idx) => inner.Get_Manager(idx);

    public Data_GlobalManager? Get_GlobalManager(int idx) => inner.Get_GlobalManager(idx);

    public Data_ManagerRenderInfo? Get_RenderInfo(short target, short costume) => inner.Get_RenderInfo(target, costume);

    public List<Data_Manager>? Get_OpenManagerList() => inner.Get_OpenManagerList();

    public List<Data_Manager>? Get_GalaxyManagerList(int galaxy) => inner.Get_GalaxyManagerList(galaxy);

    public List<Data_Manager> Get_ManagerList() => inner.Get_ManagerList();

    public List<Data_GlobalManager> Get_GlobalManagerList() => inner.Get_GlobalManagerList();

    public IDictionary<int, Data_GlobalManager>? Get_GlobalManager_Ability(E_AbilityType type) => inner.Get_GlobalManager_Ability(type);

    public bool Set_ManagerReset() => inner.Set_ManagerReset();

    public bool Set_ManagerClear() => inner.Set_ManagerClear();

    public void Set_HeadTouch() => inner.Set_HeadTouch();

    public void Set_FaceTouch() => inner.Set_FaceTouch();

    public void Set_BreastTouch() => inner.Set_BreastTouch();

    public void Set_BodyTouch() => inner.Set_BodyTouch();

    public bool Set_CostumeClear() => inner.Set_CostumeClear();
}
