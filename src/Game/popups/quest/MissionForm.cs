using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Net;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Quest;

/// <summary>
/// One boss capture on the quest window's mission tab: the battle ship (keys 1000 to 1999) or the command ship (2000
/// and above), its level in the texts, the reward at that level, and a ready mark while the ship lies destroyed.
/// Collecting hands the capture to the state manager, shows the goods received and, when the capture brought a
/// satellite, the summon of it. The key set in the layout names the kind of ship; the row shown is that of the
/// player's ship of that kind, so the reward shown is the one the capture pays.
/// </summary>
public sealed partial class MissionForm : QuestCellForm
{
    /// <summary>Set in the layout; nothing reads it.</summary>
    public byte MissionType;

    /// <summary>The table row shown; none before the first <see cref="Work"/>.</summary>
    public Data_SpaceObject? MissionInfo { get; private set; }

    /// <summary>The player's ship of the cell's kind; none for a key below 1000.</summary>
    public static User_SpaceObject? ShipOf(int key) => GameDataManager.IsBSKey(key) ? GameDataManager.SpaceObjectData.BS_Info
        : key >= 2000 ? GameDataManager.SpaceObjectData.CS_Info : null;

    /// <summary>The capture reward at a level: the row's amount, grown by its interval for every level above 1.</summary>
    public static int Reward(Data_Object row, int level)
    {
        int basis = row.GoodsValue;
        return level > 1 ? basis + (int)((level - 1) * basis * (float)row.GoodsInterval) : basis;
    }

    private User_SpaceObject? UserShipInfo => ShipOf(IDX);

    /// <summary>The battle calculator, with the two ships' levels.</summary>
    private static Data_BattleCalc? SpaceWorkCalc => GameDataManager.SpaceObjectData.SWorkInfo;

    protected override void OnInitForm() => InitCell(FormatShipLevel);

    /// <summary>Refreshes the cell for its key; the value is not read.</summary>
    public override void Work(object? item)
    {
        SetActive(true);
        if (GameDataManager.SpaceObjectData.Get_SpaceObject(RowKey()) is not { } row) return;
        if (!ReferenceEquals(row, MissionInfo)) ShowRewardIcon(GoodsNameHelper.GetGoodsIconName(row.GoodsType));
        MissionInfo = row;
        ShowMission();
    }

    /// <summary>The key of the player's ship when it is of the cell's kind, else the cell's own key.</summary>
    private int RowKey()
    {
        int ship = UserShipInfo?.IDX ?? 0;
        bool sameKind = GameDataManager.IsBSKey(IDX) ? GameDataManager.IsBSKey(ship) : ship >= 2000;
        return sameKind ? ship : IDX;
    }

    private void ShowMission()
    {
        Label_Subject.Set_Update();
        Label_Desc.Set_Update();
        if (MissionInfo is not { } row) return;
        var ship = UserShipInfo;
        ShowRewardAmount(Reward(row, ship?.Lv ?? 1));
        ShowClearState(ship is not null && ship.IsDestroy);
    }

    /// <summary>The title and description with the level of the cell's ship.</summary>
    private string FormatShipLevel(int number, string text)
    {
        var battle = SpaceWorkCalc;
        if (GameDataManager.IsBSKey(IDX)) return GameUtil.FormatText(text, (int)(battle?.BS_Lv ?? 1));
        return IDX >= 2000 ? GameUtil.FormatText(text, (int)(battle?.CS_Lv ?? 1)) : text;
    }

    protected override void OnClearClick(PointerEventData data)
    {
        if (UserShipInfo is not { } ship || !ship.IsDestroy) return;
        GameDataManager.SpaceObjectData.Req_ObjCatch_Boss(ship.IDX, OnCatchResult);
    }

    private void OnCatchResult(NetResultCode result, int value)
    {
        if (result != NetResultCode.S_OK || value != 1) return;
        ShowMission();
        if (GameDataManager.SpaceObjectData._CatchObject is not { } caught || Page_PopGoods is null || MissionInfo is not { } row) return;
        ShowCatchReward(row.GoodsType, caught.GoodsValueGet.ToString(CultureInfo.InvariantCulture));
        if (caught.Satellite is not null) MenuNavigator.Get<ISatelliteSummonPopup>(WindowKind.PopSatelliteSummon)?.Open_SummonPage();
    }

    private void ShowCatchReward(E_GoodsType goods, string valueText)
    {
        int line = goods switch
        {
            E_GoodsType.NowCollect or E_GoodsType.Crystal => 262001,
            E_GoodsType.Cube => 262002,
            E_GoodsType.Point => 262004,
            E_GoodsType.Gas => 262005,
            _ => 0,
        };
        if (line != 0) Page_PopGoods?.Set_GoodsView(goods, line, valueText);
    }
}
