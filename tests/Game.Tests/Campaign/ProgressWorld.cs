using CrystalNebula.Game.Tests.Core;
using CrystalNebula.App;
using CrystalNebula.Battle;
using CrystalNebula.Game.Tests.State.Save;
using CrystalNebula.State;
using Space_Data;
using CrystalNebula.Battle.Campaign;

namespace CrystalNebula.Game.Tests.Campaign;

/// <summary>
/// The campaign progress on a headless game state manager, without any page: the shipped tables (or hand-made rows
/// put in place of them), a host for the worker on the game's main object, and the worker connected to the
/// manager. A restart is the next run of the program on the same files, with a new worker.
/// </summary>
internal sealed class ProgressWorld : IDisposable
{
    private readonly SaveWorld save;

    public ProgressWorld(bool loadTables = true)
    {
        GameStatics.Reset();
        save = new SaveWorld(loadTables: loadTables);
        MakeWorker();
    }

    public GameDataManager Manager => save.Manager;

    public CampaignProgressWorker Worker { get; private set; } = null!;

    public int Cubes => Manager.UserInfo.UserGoods!.Cube;

    /// <summary>A fresh player's first start: user data made and applied, then the queued rebuild of the progress.</summary>
    public void StartFresh()
    {
        Manager.Set_GameData(null, null);
        Manager.Set_UserGameData(null);
        save.Pump.Drain();
    }

    public bool Save() => Manager.Save_UserData();

    /// <summary>The next run: a new manager loads the saved files, a new worker rebuilds from them.</summary>
    public void Restart()
    {
        CampaignProgressManager.ReleaseWorker();
        save.Restart();
        MakeWorker();
        save.StartUp();
    }

    /// <summary>Replaces the quest table with these rows, in this order (quest, count, reward kind, reward, follower).</summary>
    public void Quests(params (int Idx, short Count, E_CostType Kind, int Value, int Next)[] rows)
    {
        Manager.Campaign.DicCampaignQuestData.Clear();
        Manager.Campaign.DicCampaignQuestKey.Clear();
        foreach (var (idx, count, kind, value, next) in rows)
        {
            Manager.Campaign.DicCampaignQuestData[idx] = new Data_CampaignQuest { IDX = idx, CollectCount = count, CostType = kind, GoodsValue = value, Key_Campaign = next };
            Manager.Campaign.DicCampaignQuestKey.TryAdd(next, idx);
            Manager.Campaign.DicCampaignData.TryAdd(idx, new Data_Campaign { IDX = idx, EventType = E_EventType.UserCustomize });
        }
    }

    public void Dispose()
    {
        GameStatics.Reset();
        save.Dispose();
    }

    private void MakeWorker()
    {
        var host = save.Host.World.CreateObject("GameMain").AddPart(new HostPart());
        CampaignProgressManager.CreateWorker(host);
        Worker = CampaignProgressManager.Current;
    }
}
