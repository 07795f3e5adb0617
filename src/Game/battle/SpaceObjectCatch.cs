using CrystalNebula.State;
using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>
/// Catching: a destroyed space object gives the player its goods (shown over the wreck), advances today's daily
/// quests of its kind and the scout and wreck campaign quests, and adds its battle-ship points.
/// </summary>
internal sealed class SpaceObjectCatch(BattleSpaceManager field, BattlePages pages)
{
    /// <summary>Destroying a scout counts for this campaign quest while it is in progress.</summary>
    internal const int ScoutCampaignQuest = 41;

    /// <summary>Destroying a wreck clears this campaign quest while it is in progress.</summary>
    internal const int WreckCampaignQuest = 42;

    /// <summary>The battle-ship points at which the battle ship can be called.</summary>
    internal const short MaxBSPoint = 1000;

    /// <summary>Battle-ship points start to count from this many open galaxies.</summary>
    internal const int BSPointGalaxies = 3;

    /// <summary>The status handler of ordinary space objects: only their destruction acts.</summary>
    public void OnStatus_Unit(UnitStatus status, SpaceObjectUnit unit)
    {
        if (status != UnitStatus.Destroy || unit?.ObjData is not { } row) return;
        Set_BSPointWork(unit);
        if (GameDataManager.BeInstanced) GameDataManager.QuestData.Req_CatchSpaceObject(row.ObjectType, null);
        Show_ObtainGoods(unit);
        if (field.Campaign.Is_ProgressQuest(ScoutCampaignQuest) && row.ObjectType == E_SpaceObjectType.Scout)
            field.Campaign.Set_AddQuestProgress(ScoutCampaignQuest, 1, true, 0);
        else if (field.Campaign.Is_ProgressQuest(WreckCampaignQuest) && row.ObjectType == E_SpaceObjectType.Wreck)
            field.Campaign.Set_ClearQuest(WreckCampaignQuest, 0, null, true);
    }

    /// <summary>Adds the unit's battle-ship points, up to 1000; nothing while a boss is on the field or fewer than three galaxies are open.</summary>
    public void Set_BSPointWork(SpaceObjectUnit? unit)
    {
        if (field.BossObject is not null || unit?.ObjData is not { } row || BattleSpaceManager.OpenGalaxyCount < BSPointGalaxies) return;
        if (BattleSpaceManager.SpaceObjects?.SWorkInfo?.UserSpaceInfo is not { } work) return;
        work.NowBSPoint = G_ConstValue.SumValue(work.NowBSPoint, row.BSPoint, MaxBSPoint);
        pages.InterfaceFront()?.UpdateShipGauge();
    }

    /// <summary>Grants the goods of a destroyed unit at the boss level its row counts by, and shows them over it.</summary>
    public void Show_ObtainGoods(SpaceObjectUnit? unit)
    {
        if (unit?.ObjData is not { } row || BattleSpaceManager.SpaceObjects is not { } objects) return;
        short level = objects.Get_Level(row);
        string text = objects.Get_ObtainGoods_Normal(row, level);
        unit.View_OptainInfo(row.GoodsType, text);
    }

    /// <summary>Grants and shows the goods of a destroyed part over its unit.</summary>
    public void Show_PartObtainGoods(SpaceObjectPartTarget? part)
    {
        if (part?.PartsData is not { } data || part.SpaceObj is not { } unit || unit.ObjData is not { } row) return;
        if (BattleSpaceManager.SpaceObjects is not { } objects) return;
        short level = objects.Get_Level(row);
        string text = objects.Get_ObtainGoods_Normal(data, level);
        unit.View_OptainInfo(data.GoodsType, text);
    }
}
