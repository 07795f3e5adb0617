/*
 * Builds the small object graph the planet and manager tests run on. The constructor hangs
 * delegates on the calculator root, then loads the galaxy, the planet and, if a row is given, the
 * manager, each finding its partner through a key lookup. It writes no level and refreshes no
 * rate, so a test sets the rate fields, calls Rates() and then writes levels to get computed
 * values.
 */
using DataKit;
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Tables.PlanetAndManager;

/// <summary>A galaxy, a planet and optionally its manager, wired to a calculator root as the owner wires them.</summary>
internal sealed class PlanetWorld
{
    public readonly Data_GlobalCalc Root = new();
    public readonly User_Store Store = new();
    public readonly Data_Galaxy Galaxy = new();
    public readonly Data_Planet Planet = new();
    public Data_Manager? Manager;
    /// <summary>
    /// The root's delegates read these fields when they are called, so values from an object
    /// initializer, which runs after the constructor, are still seen by Rates().
    /// </summary>
    public float TimeRate, CrystalRate, CostRate, BuffRate, ManagerCostDown;
    public readonly List<string> Events = new();

    public PlanetWorld(Packet_Planet? row = null, Packet_Manager? manager = null)
    {
        Root.Get_UserStoreInfo = () => Store;
        Root.Planet.OnReduceCollectCryStalTimeRate = () => TimeRate;
        Root.Planet.OnAddCollectCrystalRate = () => CrystalRate;
        Root.Planet.OnReduceLvUpCostRate = () => CostRate;
        Root.Planet.OnAddBuffCollectRate = () => BuffRate;
        Root.Manager.OnUpdateManagerCostDownAmount = () => ManagerCostDown;

        Galaxy.Set_Packet(new Packet_Galaxy { IDX = 1, UnlockCost = "100" });
        // Only key 1 finds the galaxy. A row with another key, such as 99, gives a planet without
        // one.
        Planet.Set_Packet_Planet(row ?? Row(), key => key == 1 ? Galaxy : null);
        Planet.Global = Root;
        Planet.OnAchieveLv = (idx, lv, max, top) => Events.Add($"Lv {idx} {lv} {max} {top}");
        Planet.Event_ResetUI = on => Events.Add($"ResetUI {on}");
        // Manager stays null without a row, which is how tests get a planet with no manager bonus.
        if (manager is not null)
        {
            Manager = new Data_Manager();
            // The planet must be loaded by now, because the lookup compares the row's Key_Planet
            // with Planet.IDX.
            Manager.Set_Packet_Manager(manager, key => key == Planet.IDX ? Planet : null);
            Manager.Global = Root;
        }
    }

    /// <summary>
    /// A max of 0 means no level limit. The default down value shortens the cycle by one percent
    /// per level, so tests that need a constant cycle pass 0.
    /// </summary>
    public static Packet_Planet Row(float interval = 5f, float down = 0.01f, string crystal = "100", string cost = "1000",
        float costPercent = 1.07f, int max = 0, float boost = 0.5f) => new()
    {
        IDX = 11, Key_Galaxy = 1, UnlockCost = "500", UpgradeCost = cost, UpgradeCostPercent = costPercent,
        CollectTimeInterval = interval, UpgradeDownInterval = down, CollectCrystal = crystal, BoostValue = boost, MaxUpgradCount = max,
    };

    /// <summary>
    /// Key_Planet matches the IDX given by Row(). With both skill values at 0 the manager
    /// multiplies output by 1 at level 1, so it satisfies the need for a manager without changing
    /// the numbers.
    /// </summary>
    public static Packet_Manager ManagerRow(float skillBase = 0f, float skillPercent = 0f, float costPercent = 1.5f, byte maxLevel = 0) => new()
    {
        IDX = 101, Key_Planet = 11, UnlockCost = "10",
        Level01UpCost_Cry = "100", Level05UpCost_Gas = "40", Level06UpCost_Cry = "600", Level10UpCost_Gas = "80",
        Level11UpCost_Cry = "1100", Level15UpCost_Gas = "120", Level16UpCost_Cry = "1600",
        CostPercent = costPercent, MaxLevel = maxLevel, SkillBase = skillBase, SkillPercent = skillPercent,
    };

    /// <summary>Refreshes the global rates as the owner's full refresh would.</summary>
    public void Rates()
    {
        // Each call makes the root take a new value from its delegate. Tests do this before
        // writing a level so that the level's calculations use the new rates.
        Root.Planet.Set_UpdateReduceCollectCryStalTimeRate();
        Root.Planet.Set_UpdateCollectCrystalRate();
        Root.Planet.Set_UpdateReduceLvUpCostRate();
        Root.Planet.Set_UpdateBuffCollectRate();
        Root.Manager.Set_UpdateManagerCostDown();
    }
}
