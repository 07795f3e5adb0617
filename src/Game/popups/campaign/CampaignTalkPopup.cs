using System.Collections;
using CrystalNebula.Battle;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Screens.Characters;
using CrystalNebula.Battle.Campaign;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Campaign;

/// <summary>
/// The story scene of a campaign (window <c>PopCampaign</c>): the campaign's talk scrolls one after another, with up
/// to two characters left and right, one of them in front, a text box whose speaker line and talk type out, and a
/// next mark that invites a tap. After the last scroll a tap lets the characters leave, the page closes and the
/// quest named by the last scroll is settled: put in progress or cleared, with the caller's callback run, handed on
/// or dropped as <see cref="Finish_Scene(Action?, bool)"/> lays down.
/// </summary>
/// <remarks>
/// Phases: hidden → <see cref="TalkPhase.FirstAllAppear"/> (opening motions, the first step delayed by
/// <see cref="TickEndTime"/> + <see cref="TickWaitTime"/>) → <see cref="TalkPhase.MiddleEventProcessing"/> (one step per
/// counted tap; a tap counts only once the next mark shows, at the end of the typing) →
/// <see cref="TalkPhase.EndEvent"/> (exit motions, then <see cref="Finish_Scene()"/> after the same delay) → hidden.
/// Routines of the opening and the end replace what their slot held and run on the scheduler's host; the steps'
/// routines start only in an empty slot and run on the page. Hiding the page in any phase ends the scene.
/// </remarks>
public sealed partial class CampaignTalkPopup : UIPage, ICampaignTalkPopup
{
    /// <summary>The phases of a scene; no field holds one, they follow from the step index and the pending delayed call.</summary>
    public enum TalkPhase : byte
    {
        FirstAllAppear = 0,
        MiddleEventProcessing = 1,
        EndEvent = 2,
    }

    // Layout positions: a hidden side stands this far out, a shown side at its parent's origin.
    private const float HiddenOffsetX = 700f;
    private const float ShownX = 0f;
    private const float DesignHeight = 1280f;

    public required UIEventTriggerHelper Btn_Page { get; init; }
    public required Image Img_BG { get; init; }
    public required RectNode Trans_LeftBodyParent { get; init; }
    public required RectNode Trans_RightBodyParent { get; init; }
    public required RectNode Trans_LeftSummonPoint { get; init; }
    public required RectNode Trans_RightSummonPoint { get; init; }
    public required SceneObject Obj_LeftMask { get; init; }
    public required SceneObject Obj_RightMask { get; init; }
    public required Label Label_Name { get; init; }
    public required Label Label_Talk { get; init; }
    public required RectNode Trans_TextBox { get; init; }
    public required RectNode Trans_GuideParent { get; init; }
    public required SceneObject Obj_NextBtn { get; init; }

    /// <summary>Scale of the side that stands behind.</summary>
    public float BehindBodyScale = 0.8f;

    /// <summary>Seconds between two ticks of a motion.</summary>
    public float TickWaitTime = 0.015f;

    /// <summary>Length of one motion, seconds.</summary>
    public float TickEndTime = 0.5f;

    /// <summary>Seconds per typed character.</summary>
    public float TalkTickSpeed = 0.025f;

    private float TextBoxHomeY, TextBoxRaisedY, TextBoxTopY;
    private float TypingTime;
    private List<Data_CampaignScroll>? ScrollList;
    private int StepIndex = -1;
    private Action<Data_CampaignScroll>[] StepHandlers = [];
    private Action? EndCallback;
    private bool ChainNext;
    private Data_CampaignQuest? CurrentQuest;
    private TaskSlot LeftBodySlot, RightBodySlot, TextBoxSlot, TextBoxTopSlot, TalkSlot, FocusSlot;
    private TaskSlot DelayedCall;
    private bool endStarted;
    private bool instant;
    private int campaignShown;

    /// <summary>The campaign whose scene is playing; 0 while the page is hidden.</summary>
    public int CampaignIdx => SceneObject.ActiveSelf ? campaignShown : 0;

    /// <summary>The quest the scene will settle, as the scrolls shown so far name it.</summary>
    public Data_CampaignQuest? Quest => CurrentQuest;

    /// <summary>The phase of the scene; meaningful while the page is shown.</summary>
    public TalkPhase Phase => endStarted ? TalkPhase.EndEvent
        : StepIndex <= 0 && DelayedCall.IsRunning ? TalkPhase.FirstAllAppear : TalkPhase.MiddleEventProcessing;

    protected override void OnInitForm()
    {
        if (StepHandlers.Length == 0)
            StepHandlers = [Apply_Guide, Apply_Bodies, Apply_TextBox, Apply_BackBlind, Apply_Talk, Apply_GuideEvent, Apply_CampQuest];
        if (rectTransform is { } page)
        {
            page.EnsureLayout();
            float h = page.Height;
            float y0 = h == DesignHeight ? 0f : (DesignHeight - h) * 0.5f;
            Trans_LeftSummonPoint.EnsureLayout();
            Trans_RightSummonPoint.EnsureLayout();
            PlaceAt(Trans_LeftSummonPoint, Trans_LeftSummonPoint.LocalPosition.X, y0);
            PlaceAt(Trans_RightSummonPoint, Trans_RightSummonPoint.LocalPosition.X, y0);
            Trans_TextBox.EnsureLayout();
            TextBoxHomeY = Trans_TextBox.LocalPosition.Y;
            TextBoxRaisedY = TextBoxHomeY + Trans_TextBox.Height;
            TextBoxTopY = h * 0.5f - Trans_TextBox.Height * 0.5f;
        }
        Btn_Page.AddClickEvent(_ => On_PageClick());
        OnEnableEvent = _ => On_PageEnable();
        OnDisableEvent = _ => On_PageDisable();
    }

    /// <summary>
    /// Plays the campaign's scene; <paramref name="callback"/> is run when its quest settles as the end lays down,
    /// <paramref name="chain"/> is passed on to the clear. A campaign without scrolls leaves the page hidden and drops
    /// the callback. Opened while a scene plays, the page ends that scene first and starts the new one afresh.
    /// </summary>
    public void Open_CampaignPage(int campaign, Action? callback, bool chain)
    {
        if (!IsFormInited) EnsureFormInit();
        // A scene still on screen would keep its slots, step and motions: the new one would never type.
        if (SceneObject.ActiveSelf) SetActive(false);
        ScrollList = CampaignProgressManager.Get_ScrollList(campaign);
        if (ScrollList is null || ScrollList.Count == 0)
        {
            World.Log.Info("Campaign " + campaign + " has no talk scrolls.");
            SetActive(false);
            return;
        }
        ChainNext = chain;
        EndCallback = callback;
        campaignShown = campaign;
        var first = ScrollList[0];
        if (CampaignProgressManager.Is_EmptyScroll(first))
        {
            // Hidden before the quest settles: a talk that the settling opens must stay open.
            SetActive(false);
            Apply_CampQuest(first);
            Finish_Scene(EndCallback, ChainNext);
            return;
        }
        BlackPanel()?.SetActive(false);
        Prepare_Bodies();
        Clear_Guides();
        SetActive(true);
        Run_NextStep();
    }

    /// <summary>Starts the opening staging of the first scroll; run by the first step.</summary>
    public void Init_Appear_UI()
    {
        var first = ScrollList is { Count: > 0 } list ? list[0] : null;
        if (first is not null)
        {
            if (first.OnLeftBlind) Start_IfFree(ref FocusSlot, Switch_Focus(leftInFront: false));
            else if (first.OnRightBlind) Start_IfFree(ref FocusSlot, Switch_Focus(leftInFront: true));
            if (!string.IsNullOrEmpty(first.Tag_Left)) Replace(ref LeftBodySlot, Move_BodyIn(Trans_LeftSummonPoint));
            if (!string.IsNullOrEmpty(first.Tag_Right)) Replace(ref RightBodySlot, Move_BodyIn(Trans_RightSummonPoint));
            if (first.IsMsgBoxTop) Replace(ref TextBoxTopSlot, Move_TextBoxTop());
            else Replace(ref TextBoxSlot, Move_TextBox(raise: true));
        }
        Delay(Run_NextStep);
    }

    private void Run_NextStep()
    {
        if (StepIndex == -1)
        {
            // Set first: a preview plays the opening at once, and its delayed first step runs inside this call.
            StepIndex = 0;
            Init_Appear_UI();
            return;
        }
        var record = ScrollList is { } list && StepIndex >= 0 && StepIndex < list.Count ? list[StepIndex] : null;
        StepIndex++;
        if (record is null)
        {
            SetActive(false);
            return;
        }
        for (int i = 0; i < StepHandlers.Length; i++) StepHandlers[i](record);
    }

    private bool Is_TapLocked() => !Obj_NextBtn.ActiveSelf;

    private void On_PageClick()
    {
        if (Is_TapLocked()) return;
        Stop_SceneRoutines();
        Obj_NextBtn.SetActive(false);
        if (StepIndex != -1)
        {
            if (StepIndex > (ScrollList?.Count ?? 0) - 1) Start_EndEvent();
            else Run_NextStep();
            return;
        }
        PlaceAt(Trans_LeftSummonPoint, ShownX, 0f);
        PlaceAt(Trans_RightSummonPoint, ShownX, 0f);
        PlaceAt(Trans_TextBox, 0f, TextBoxRaisedY);
        if (ScrollList is { Count: > 0 } list)
        {
            string subject = TextOf(list[0].Key_Subject), talk = TextOf(list[0].Key_Desc);
            if (subject.Length > 0 && talk.Length > 0)
            {
                Set_NameText(subject);
                Set_TalkText(talk);
            }
        }
        StepIndex = 0;
    }

    /// <summary>Cancels the pending delayed call and empties the six slots; routines running on the page itself run on.</summary>
    private void Stop_SceneRoutines()
    {
        StopTask(ref DelayedCall);
        TickScheduler.StopTask(ref LeftBodySlot);
        TickScheduler.StopTask(ref RightBodySlot);
        TickScheduler.StopTask(ref TextBoxSlot);
        TickScheduler.StopTask(ref TextBoxTopSlot);
        TickScheduler.StopTask(ref TalkSlot);
        TickScheduler.StopTask(ref FocusSlot);
        // A slot is emptied even when its routine runs on the page and so goes on.
        LeftBodySlot = RightBodySlot = TextBoxSlot = TextBoxTopSlot = TalkSlot = FocusSlot = default;
    }

    private void Start_EndEvent()
    {
        endStarted = true;
        Replace(ref LeftBodySlot, Move_BodyOut(Trans_LeftSummonPoint));
        Replace(ref RightBodySlot, Move_BodyOut(Trans_RightSummonPoint));
        Replace(ref TextBoxSlot, Move_TextBox(raise: false));
        Delay(Finish_Scene);
    }

    private void Apply_CampQuest(Data_CampaignScroll record) =>
        CurrentQuest = record.Key_CampQuest != 0 ? GameDataManager.CampaignData.Get_CampaignQuest(record.Key_CampQuest) : null;

    private void Finish_Scene() => Finish_Scene(EndCallback, ChainNext);

    /// <summary>
    /// Hides the page and settles the scene's quest: nothing (and no callback) without a quest or for one cleared
    /// or in progress; otherwise a quest with a count goes in progress and a quest without one is cleared, with the
    /// callback run here, handed to the clear, or dropped for a tutorial quest that is already done.
    /// </summary>
    private void Finish_Scene(Action? callback, bool chain)
    {
        SceneObject.SetActive(false);
        Settle_Quest(callback, chain);
        // The step the talk leaves waiting keeps its guide on screen until it is done.
        if (MenuNavigator.IsCreated) MenuNavigator.Show(true, WindowKind.TutorialPointer);
    }

    private void Settle_Quest(Action? callback, bool chain)
    {
        if (CurrentQuest is not { } quest) return;
        int id = quest.IDX;
        if (GameDataManager.CampaignData.Get_UserCampaignQuest(id) || CampaignProgressManager.Is_ProgressQuest(id)) return;
        if (id > 999)
        {
            if (quest.CollectCount > 0)
            {
                CampaignProgressManager.Set_StartQuest(id);
                callback?.Invoke();
            }
            else CampaignProgressManager.Set_ClearQuest(id, 0, callback, chain);
            return;
        }
        if (GameDataManager.CampaignData.Trace_TutorialClearQuest(id))
        {
            CampaignProgressManager.Set_ClearQuest(id, 0, null, true);
            return;
        }
        if (quest.CollectCount > 0) CampaignProgressManager.Set_StartQuest(id);
        else CampaignProgressManager.Set_ClearQuest(id, 0, null, true);
        callback?.Invoke();
    }

    private void On_PageEnable()
    {
        SetSibling(true);
        StepIndex = -1;
        endStarted = false;
        if (Trans_LeftBodyParent.GetSiblingIndex() < Trans_RightBodyParent.GetSiblingIndex())
        {
            Trans_LeftBodyParent.SetSiblingIndex(Trans_RightBodyParent.GetSiblingIndex());
            Obj_LeftMask.SetActive(false);
            Obj_RightMask.SetActive(true);
        }
    }

    private void On_PageDisable()
    {
        BodyTable.Clear();
        PlaceAt(Trans_LeftSummonPoint, -HiddenOffsetX, Trans_LeftSummonPoint.LocalPosition.Y);
        PlaceAt(Trans_RightSummonPoint, HiddenOffsetX, Trans_RightSummonPoint.LocalPosition.Y);
        PlaceAt(Trans_TextBox, 0f, TextBoxHomeY);
        ScaleTo(Trans_LeftSummonPoint, 1f);
        ScaleTo(Trans_RightSummonPoint, 1f);
        Stop_SceneRoutines();
        // A line cut off while it typed would leave its looping sound playing.
        Stop_TypingSound();
        Obj_NextBtn.SetActive(false);
        Hide_Guides();
        Set_NameText(string.Empty);
        Set_TalkText(string.Empty);
        CurrentLeftTag = string.Empty;
        CurrentRightTag = string.Empty;
        campaignShown = 0;
    }

    /// <summary>Stops what the slot held and runs the routine on the scheduler's host.</summary>
    private void Replace(ref TaskSlot slot, IEnumerator routine)
    {
        if (instant) Exhaust(routine);
        else TickScheduler.RestartTask(ref slot, routine);
    }

    /// <summary>Starts the routine in the slot only when the slot is empty and the page is shown; it runs on the page.</summary>
    private void Start_IfFree(ref TaskSlot slot, IEnumerator routine)
    {
        if (!slot.IsEmpty || !SceneObject.ActiveInHierarchy) return;
        if (instant) Exhaust(routine);
        else RestartTask(ref slot, routine);
    }

    /// <summary>Calls <paramref name="action"/> after one motion and one tick; a new delay replaces a pending one.</summary>
    private void Delay(Action action)
    {
        if (instant) action();
        else RestartTask(ref DelayedCall, Delayed(TickEndTime + TickWaitTime, action));
    }

    private static IEnumerator Delayed(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    /// <summary>Runs a routine to its end at once, its waits passed over.</summary>
    private static void Exhaust(IEnumerator routine)
    {
        while (routine.MoveNext()) { }
    }

    /// <summary>
    /// For the page preview: opens the campaign with its opening already played and its first line typed out, the
    /// scene as a player sees it a moment after it opened.
    /// </summary>
    internal void Open_FirstLineShown(int campaign)
    {
        instant = true;
        try
        {
            Open_CampaignPage(campaign, null, false);
        }
        finally
        {
            instant = false;
        }
    }

    protected override void OnFrame() => Keep_GuideInSight();

    /// <summary>
    /// The text box steps aside, to the top of the screen or back down, while the control its guide points at lies
    /// under it: the line never hides what it explains.
    /// </summary>
    private void Keep_GuideInSight()
    {
        if (endStarted || TextBoxSlot.IsRunning || TextBoxTopSlot.IsRunning || ShownGuide?.Target is not { } target) return;
        var box = Trans_TextBox.ScreenBounds;
        var t = target.ScreenBounds;
        if (t.X >= box.Right || box.X >= t.Right || t.Y >= box.Bottom || box.Y >= t.Bottom) return;
        float y = Trans_TextBox.LocalPosition.Y;
        if (MathF.Abs(y - TextBoxRaisedY) < 1f) PlaceAt(Trans_TextBox, 0f, TextBoxTopY);
        else if (MathF.Abs(y - TextBoxTopY) < 1f) PlaceAt(Trans_TextBox, 0f, TextBoxRaisedY);
    }

    /// <summary>
    /// For the tour: opens the campaign as <see cref="Open_FirstLineShown"/> does and reads on at once to the first
    /// line that shows a guide (the last line when none does), typed out, its guide placed.
    /// </summary>
    public void Open_GuidedLineShown(int campaign)
    {
        instant = true;
        try
        {
            Open_CampaignPage(campaign, null, false);
            for (int line = 0; line < 64 && SceneObject.ActiveSelf && ShownGuide is null && StepIndex < (ScrollList?.Count ?? 0); line++)
            {
                Show_NextButton();
                On_PageClick();
            }
        }
        finally
        {
            instant = false;
        }
    }

    /// <summary>A copy starts with its own tables and no scene of the template's.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        BodyTable = new Dictionary<string, ManagerBodyForm>(StringComparer.Ordinal);
        StepHandlers = [];
        ScrollList = null;
        EndCallback = null;
        CurrentGuide = null;
    }

    private BlackPanelPopup? BlackPanel() => MenuNavigator.Get<BlackPanelPopup>(WindowKind.BlackPanel);

    private static string TextOf(int number) => number == 0 ? string.Empty : GameDataManager.TextData.Get_Text(number) ?? string.Empty;

    private static void PlaceAt(Node? node, float x, float y)
    {
        if (node is not null && EngineObject.IsAlive(node.SceneObject)) node.LocalPosition = new System.Numerics.Vector3(x, y, 0f);
    }

    private static void ScaleTo(Node? node, float scale)
    {
        if (node is not null && EngineObject.IsAlive(node.SceneObject)) node.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
    }
}
