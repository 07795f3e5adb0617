using CrystalNebula.App;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Net;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;

using CrystalNebula.Popups.Message;
using CrystalNebula.Popups.Quest;
using CrystalNebula.Popups.Store;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.Screens.Main;
using CrystalNebula.Screens.Contracts;
namespace CrystalNebula.Battle;

// The two boss ships: the player's calls, their presence, the debuff of the battle ship, the boss music, and the
// pages the boss logic reaches. A boss record goes armed (IsAdvent) → on the field → left or arrived
// (IsDeparture) or destroyed (IsDestroy, calls refused until the boss is collected).
public sealed partial class BattleSpaceManager
{
    /// <summary>The record number every battle ship is saved under.</summary>
    public const int BattleShipRecord = 1001;

    /// <summary>The debuff of a battle ship on the field.</summary>
    public const int BattleShipDebuff = 1;

    /// <summary>The campaign chains the calls go through, and the boss quests.</summary>
    internal const int BattleShipChain = 90, BattleShipQuest = 90, BattleShipQuestCampaign = 93;
    internal const int CommandShipChain = 110, CommandShipQuest = 110, CommandShipQuestCampaign = 115;

    /// <summary>Shown when the player calls a boss whose destroyed ship has not been collected yet.</summary>
    internal const int BossDestroyedMessage = 210241;

    /// <summary>The alert kinds of the two bosses.</summary>
    internal const int BattleShipAlert = 20, CommandShipAlert = 40;

    private Action<NetResultCode, int>? onAckBSAdvent;
    private Action<NetResultCode, int>? onAckCSAdvent;

    private static User_SpaceObject? BS_Info => SpaceObjects?.BS_Info;

    private static User_SpaceObject? CS_Info => SpaceObjects?.CS_Info;

    /// <summary>The battle ship is on the field and alive.</summary>
    public bool Is_BSAppeared => BattleShipObject is { IsAlive: true };

    /// <summary>The command ship is on the field and alive.</summary>
    public bool Is_CSAppeared => CommandShipObject is { IsAlive: true };

    /// <summary>Neither boss is on the field, so one may be called.</summary>
    public bool IsCSReady => BattleShipObject is null && CommandShipObject is null;

    /// <summary>The same test: either boss blocks both calls.</summary>
    public bool IsBSReady => IsCSReady;

    /// <summary>The music of the boss on the field; empty when there is none.</summary>
    public string CurrentBossBGM
    {
        get
        {
            if (BossObject is null) return string.Empty;
            if (!string.IsNullOrEmpty(BossBGM)) return BossBGM;
            if (Is_BSAppeared) return BattleShipObject!.ObjData?.Tag_BGM ?? string.Empty;
            return Is_CSAppeared ? SoundNames.MotherShipMusic : string.Empty;
        }
    }

    /// <summary>Puts the battle ship onto the field now; false without a row, record or unit.</summary>
    public bool Set_TakeOff_BattleShip() => Setup_BattleShip(true);

    /// <summary>Puts the command ship onto the field now (callers test <see cref="IsCSReady"/> first); false without a row, record or unit.</summary>
    public bool Set_TakeOff_CommandShip() => Setup_CommandShip(true);

    /// <summary>At game start: rebuilds the boss that was on the field when the game was saved, with its hit points, parts and place.</summary>
    public void Set_Load_Ship()
    {
        if (CS_Info is { } cs && cs.IsAdvent && cs.HP > 0)
        {
            Setup_CommandShip(false);
            return;
        }
        if (BS_Info is { } bs && bs.IsAdvent && !bs.IsDeparture && bs.HP > 0) Setup_BattleShip(false);
    }

    /// <summary>
    /// The player's call of the battle ship; acts only with full battle-ship points. A destroyed ship not yet
    /// collected shows why it cannot come; one that left comes back at once; otherwise the campaign's chain talk
    /// plays first. True when it acted.
    /// </summary>
    public bool Req_BSAdvent()
    {
        if (SpaceObjects is not { Is_Max_BSPoint: true }) return false;
        var record = BS_Info;
        if (record is not null && record.IsDestroy)
        {
            Show_Message(BossDestroyedMessage);
            return false;
        }
        if (record is not null && record.IsAdvent && record.IsDeparture)
        {
            Setup_BattleShip(true);
            return true;
        }
        Campaign.Open_ChainTalk(BattleShipChain, Send_BSAdvent);
        return true;
    }

    private void Send_BSAdvent()
    {
        if (SpaceObjects is not { } objects || objects.Get_BattleShip() is not { } row) return;
        objects.Req_ObjAdvent_Boss(row.IDX, onAckBSAdvent ??= OnAck_BSAdvent);
    }

    private void OnAck_BSAdvent(NetResultCode result, int value)
    {
        if (result == NetResultCode.S_OK && value == 1 && IsBSReady) Setup_BattleShip(true);
    }

    /// <summary>The player's call of the command ship (callers test <see cref="IsCSReady"/> first); <paramref name="now"/> pays for the immediate advent.</summary>
    public void Req_CSAdvent(bool now)
    {
        if (CS_Info is { } record && record.IsDestroy)
        {
            Show_Message(BossDestroyedMessage);
            return;
        }
        Campaign.Open_ChainTalk(CommandShipChain, now ? Send_CSAdventNow : Send_CSAdventLater);
    }

    private void Send_CSAdventNow() => SpaceObjects?.Req_ObjAdvent_CS_Now(onAckCSAdvent ??= OnAck_CSAdvent);

    private void Send_CSAdventLater()
    {
        if (SpaceObjects is not { } objects || objects.Get_CommandShip() is not { } row) return;
        objects.Req_ObjAdvent_Boss(row.IDX, onAckCSAdvent ??= OnAck_CSAdvent);
    }

    private void OnAck_CSAdvent(NetResultCode result, int value)
    {
        if (result == NetResultCode.S_OK && value == 1 && IsCSReady) Setup_CommandShip(true);
    }

    /// <summary>Stops the departure countdown and sends the battle ship off.</summary>
    public void Set_BS_Departure()
    {
        TickScheduler.StopTask(ref IEnum_BSDeparture);
        BattleShipObject?.Departure();
    }

    /// <summary>The battle ship leaves <paramref name="seconds"/> from now.</summary>
    public void Set_BSDepartureTime(float seconds) => BSDepartureTime = (float)Now + seconds;

    /// <summary>Stops the boss's move, leg and sound tasks.</summary>
    internal void Stop_BossTasks()
    {
        if (BossObject is { } boss && EngineObject.IsAlive(boss)) TickScheduler.StopTask(ref boss.IEnum_Move);
        TickScheduler.StopTask(ref IEnum_Boss);
        TickScheduler.StopTask(ref IEnum_BossSound);
    }

    /// <summary>Switches the battle ship's debuff on or off and tells the main interface.</summary>
    internal void Set_BattleShipDebuff(bool on)
    {
        if (GameDataManager.Instance is { } manager) manager.IsDebuff = manager.IsDebuff02 = on;
        if (on)
        {
            if (!_DebuffList.Contains(BattleShipDebuff)) _DebuffList.Add(BattleShipDebuff);
        }
        else _DebuffList.Remove(BattleShipDebuff);
        Notify_Debuff();
    }

    private void Notify_Debuff()
    {
        if (MenuNavigator.IsCreated)
            MenuNavigator.UpdateValue(WindowKind.Interface_Back, FrontValueKey.Event_Debuf, _DebuffList.Contains(BattleShipDebuff));
    }

    /// <summary>The galaxy page once it is open; none before.</summary>
    private GalaxyInterface? GalaxyPage()
    {
        if (EngineObject.IsAlive(Galaxy_Interface)) return Galaxy_Interface;
        Galaxy_Interface = ExistingPage<GalaxyInterface>(WindowKind.Galaxy);
        return Galaxy_Interface;
    }

    /// <summary>Scrolls the universe view so the boss at <paramref name="y"/> is in the middle of the screen.</summary>
    internal void Move_GalaxyView(float y) => GalaxyPage()?.UpdateValue(GalaxyInterface.ValueKey.GalaxyMove, (true, y - ViewCentre));

    private void Show_Message(int text)
    {
        if (!EngineObject.IsAlive(Pop_Message as EngineObject)) Pop_Message = MadePage<IMessageBoxPopup>(WindowKind.PopMessage);
        Pop_Message?.Set_Message(text, false);
    }

    private void Open_QuestMissions()
    {
        if (!EngineObject.IsAlive(Pop_Quest as EngineObject)) Pop_Quest = MadePage<IQuestPopup>(WindowKind.PopQuest);
        Pop_Quest?.Set_OpenPopQuest(QuestPopupMissionTab);
    }

    /// <summary>The quest window's missions tab, opened after a boss falls.</summary>
    private const int QuestPopupMissionTab = 2;

    // A window these events open is made when the game has a page for it; without one the step is skipped.
    private static T? MadePage<T>(WindowKind kind) where T : class =>
        MenuNavigator.IsCreated && Core.Resources.PageResourceLoader.BeInstanced ? MenuNavigator.Get<T>(kind) : null;

    private static void PlayMainMusic() => GameMain.Instance?.PlayMainBGM();
}
