using CrystalNebula.Core.Base;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.State;
using Space_Data;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.Screens.Talk;

/// <summary>
/// The character on the main screen: a manager or a ship girl the player chose, kept in the local options
/// (<c>SelectManagerKey</c>) so that it comes back at the next start. It loads the character's view from the
/// character or ship-girl package, adopts it as a page, and makes it talk: a greeting the first time a character is
/// ever shown, a login line on entering the game, another line when the player picks it, and idle lines once 10 to
/// 15 seconds have passed since the last line, tested every 10 seconds. A line is typed out by text elements with
/// a looping typing sound, then held 5 seconds. For a manager it also counts the time on screen, one input of its
/// desirability, and keeps the talk level band in step with it.
/// </summary>
/// <remarks>
/// States: empty (no view, no routine), loading (a request is pending; the old view is already gone) and showing
/// (view adopted, the idle loop and for a manager the display-time loop running, the talk routine while a line is
/// typed or held). Every new selection leaves the showing state; every load completion unloads whatever view exists
/// before it shows its own, so the last completion decides. Routines run on the tick scheduler's host. A view that
/// fails to load reports false to the caller's callback. Main thread only.
/// </remarks>
public sealed partial class LobbyCharacterPresenter : SingletonElement<LobbyCharacterPresenter>
{
    public static readonly WaitForSeconds WaitLoop = new(10f);
    public static readonly WaitForSeconds WaitLetter = new(0.025f);
    public static readonly WaitForSeconds WaitHold = new(5f);

    // Random draws are whole steps of this, so both ends of a range can come out.
    private const int RandomSteps = 1 << 24;

    private TaskSlot TalkRoutine;
    private TaskSlot IdleRoutine;
    private TaskSlot DisplayTimeRoutine;

    /// <summary>Shortest wait before an idle line; a setting.</summary>
    public float IdleDelayMin = 10f;

    /// <summary>Longest wait before an idle line; a setting.</summary>
    public float IdleDelayMax = 15f;

    /// <summary>The manager on screen (a planet or a global manager); at most one of this and <see cref="ShipGirlInfo"/>.</summary>
    public Data_ManagerInfo? ManagerInfo { get; private set; }

    public Data_ShipGirl? ShipGirlInfo { get; private set; }

    /// <summary>The talk level band of the character on screen; kept when another character comes, until its load forces it.</summary>
    public F_TalkLevel CurrentTalkLevel { get; private set; }

    /// <summary>The loaded view; always an <see cref="IShipGirlTouchPopup"/>.</summary>
    public UIPage? CharacterView { get; private set; }

    /// <summary>Game time of the last talk request.</summary>
    public float LastTalkTime { get; private set; }

    /// <summary>The current wait before the next idle line.</summary>
    public float IdleDelay { get; private set; }

    /// <summary>True while a line is typed or held on screen.</summary>
    public bool IsSpeeching { get; private set; }

    /// <summary>Where managers' views come from; the game driver's character package.</summary>
    public CharacterTemplatePackage? CharacterPackage { get; set; }

    /// <summary>Where ship girls' views come from; the game driver's ship-girl package.</summary>
    public BattleShipGirlTemplatePackage? ShipGirlPackage { get; set; }

    /// <summary>Draws the idle waits; tests give a scripted one.</summary>
    public Random Random { get; set; } = new();

    private IShipGirlTouchPopup? Touch => CharacterView as IShipGirlTouchPopup;

    private float GameTime => (float)World.Time.Time;

    private static User_Options? LocalOptions => GameDataManager.UserData.UserInfo.LocalOptions;

    /// <summary>
    /// Shows <paramref name="character"/> (a <see cref="Data_ManagerInfo"/> or a <see cref="Data_ShipGirl"/>) or, with
    /// none, clears the screen. Stores its key (0 for none) and the full display mode in the local options, saving
    /// them when <paramref name="save"/> is set, and removes the current view at once. The callback gets true once
    /// the view is shown, false when the screen was cleared or the view could not be loaded.
    /// </summary>
    public void SelectManager_Async(object? character, bool isLogin, bool save, Action<bool>? callback)
    {
        var request = new SelectRequest(this, character as Data_ManagerInfo, character as Data_ShipGirl, isLogin, callback);
        if (LocalOptions is { } options)
        {
            options.SelectManagerKey = request.Manager is { } m ? (int)m.IDX : request.ShipGirl is { } g ? (int)g.IDX : 0;
            options.IsManagerSD = false;
        }
        if (save) GameDataManager.UserData.Save_LocalOptions();
        Unload_CharacterView();
        if (request.Manager is { } manager)
        {
            LoadView(CharacterPackage, LobbyCharacterTemplates.ManagerKey(manager.Tag_ResManager, manager.Key_SelectCostume), request.OnManagerLoaded);
            return;
        }
        if (request.ShipGirl is { } girl)
        {
            LoadView(ShipGirlPackage, LobbyCharacterTemplates.ShipGirlKey(girl.Tag_ResShipGirl), request.OnShipGirlLoaded);
            return;
        }
        ManagerInfo = null;
        ShipGirlInfo = null;
        callback?.Invoke(false);
    }

    /// <summary>
    /// Shows the character of <c>SelectManagerKey</c>: below 1000 a planet manager, 1000 to 9999 a ship girl, from
    /// 10000 a global manager. A ship girl the player does not own or a manager not employed resets the key to 0
    /// (saved with the next save of the options); a key that names no manager changes nothing.
    /// </summary>
    public void LoadManagerInfo()
    {
        if (LocalOptions is not { } options) return;
        int key = options.SelectManagerKey;
        if (key >= 1000 && key < 10000)
        {
            var data = GameDataManager.ShipGirlData;
            if (data.Get_UserShipGirl(key) is { } owned && owned.Lv > 0 && data.Get_ShipGirl(key) is { } girl)
                SelectManager_Async(girl, true, true, null);
            else options.SelectManagerKey = 0;
            return;
        }
        var managers = GameDataManager.ManagerData;
        Data_ManagerInfo? record = key < 1000 ? managers.Get_Manager(key) : managers.Get_GlobalManager(key);
        if (record is null) return;
        if (record.Unlock) SelectManager_Async(record, true, true, null);
        else options.SelectManagerKey = 0;
    }

    protected override void OnDisabled()
    {
        IsSpeeching = false;
        base.OnDisabled();
    }

    private float RandomRange(float min, float max) => min + (max - min) * (Random.Next(0, RandomSteps + 1) / (float)RandomSteps);
}
