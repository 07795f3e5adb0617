using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Screens.Talk;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Characters;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Touch;

/// <summary>
/// The lobby character on the main screen: a full-body picture with a face that follows the talk, touch areas over
/// the body, a speech box for the full figure and one for the small (SD) figure, and the SD figure that switches
/// between the two. The lobby character presenter makes one per character and costume and drives it; a touch plays
/// its area's sound and counts towards the touch achievements, and changes neither face nor talk.
/// </summary>
/// <remarks>
/// Set up once, it starts hidden until <see cref="SetManager"/> gets a character. While shown it blinks every
/// <see cref="Min_Blinked"/> to <see cref="Max_Blinked"/> seconds when its face is the basic one; hidden, its blink and
/// face routines stop. The face of a talk condition shows after a short closed-eyes wait of that condition.
/// </remarks>
public sealed partial class ShipGirlTouchPopup : UIPage, IShipGirlTouchPopup
{
    public const string BreastState = "Breast";
    public const string SwitchState = "Switch";

    public required Image IMG_Body { get; init; }
    public required Image IMG_Face { get; init; }
    public required Animator Anima_Body { get; init; }
    public required Animator Anima_Breast { get; init; }
    public required RectNode Areas { get; init; }
    public required Animator Anima_SDManager { get; init; }
    public required UIEventTriggerHelper Btn_SDManager { get; init; }

    /// <summary>The small figure; its look belongs to the layout and the switch's animation.</summary>
    public Image? IMG_SDManager { get; init; }

    public Sprite? Sprite_Face_Basic, Sprite_Face_Shy, Sprite_Face_Happy, Sprite_Face_Angry, Sprite_Face_Sad, Sprite_Face_Face999, Sprite_Face_CloseEyes;

    // Closed-eyes times before a face change; read once, at set-up.
    public float DefaultTime = 0.1f, BasicTime = 0.1f, ShyTime = 0.1f, HappyTime = 0.1f, AngryTime = 0.1f, SadTime = 0.1f;

    /// <summary>Shortest and longest seconds between two blinks.</summary>
    public float Min_Blinked = 40f, Max_Blinked = 60f;

    private UIEventTriggerHelper?[] Btn_TouchBody = [], Btn_TouchLowerBody = [], Btn_TouchBreast = [], Btn_TouchHead = [], Btn_TouchFace = [];
    private Image?[] Debug_ColorOff = [];
    private Engine.Tasks.WaitForSeconds[] FaceWaits = [];
    private User_Info? CachedUserInfo;
    private TaskSlot BlinkHandle;
    private TaskSlot FaceHandle;

    /// <summary>Draws the blink waits; tests give a seeded one.</summary>
    public Random Random { get; set; } = new();

    public bool HasCharacter { get; private set; }

    public E_TalkCondition CurrentCondition { get; private set; }

    /// <summary>The face picture shown now.</summary>
    public Sprite? FaceSprite => IMG_Face.Sprite;

    /// <summary>The full figure is shown (not the small one).</summary>
    public bool IsFullBody => IMG_Body is { } body && body.SceneObject.ActiveSelf;

    /// <summary>Shows the page with a character record (a manager or a ship girl), hides it without; the speech boxes close either way.</summary>
    public void SetManager(object? character)
    {
        Set_OffTalkBox();
        if (character is null)
        {
            SetActive(false);
            return;
        }
        SetActive(true);
        HasCharacter = true;
    }

    /// <summary>Plays the body action (zoom in, zoom out, shake); nothing for any other value.</summary>
    public void Set_Action(E_ActionType action)
    {
        string? state = action switch
        {
            E_ActionType.ZoomIn => nameof(E_ActionType.ZoomIn),
            E_ActionType.ZoomOut => nameof(E_ActionType.ZoomOut),
            E_ActionType.Shake => nameof(E_ActionType.Shake),
            _ => null,
        };
        if (state is not null) Anima_Body.Play(state);
    }

    /// <summary>With a character shown: hides the speech boxes and sets the face of the condition.</summary>
    public void Set_Talk(E_TalkCondition condition)
    {
        if (!HasCharacter) return;
        Set_OffTalkBox();
        ChangeFace(condition);
    }

    protected override void OnInitForm()
    {
        ResetTalk();
        FaceWaits = [new(DefaultTime), new(BasicTime), new(ShyTime), new(HappyTime), new(AngryTime), new(SadTime)];
        CollectAreas();
        if (!(GameDriver.Instance?.IsDebugDisplay ?? false)) MakeTransparent(Debug_ColorOff);
        OnEnableEvent = _ => OnPopupEnable();
        OnDisableEvent = _ => OnPopupDisable();
        BindTouchArea(Btn_TouchBody, OnTouchBody);
        BindTouchArea(Btn_TouchLowerBody, OnTouchLowerBody);
        BindTouchArea(Btn_TouchBreast, OnTouchBreast);
        BindTouchArea(Btn_TouchFace, OnTouchFace);
        BindTouchArea(Btn_TouchHead, OnTouchHead);
        Btn_SDManager.AddTriggerEvent(PointerEventKind.PointerClick, _ => OnClickSdManager());
        if (GameDataManager.Instance is not null) CachedUserInfo = GameDataManager.UserData.UserInfo;
        SetManager(null);
    }

    private void OnPopupEnable()
    {
        ResetTalk();
        TickScheduler.RestartTask(ref BlinkHandle, BlinkRoutine());
    }

    private void OnPopupDisable()
    {
        TickScheduler.StopTask(ref BlinkHandle);
        TickScheduler.StopTask(ref FaceHandle);
    }

    /// <summary>The touch areas by name under the areas' object: every child whose name starts with an area's name belongs to it.</summary>
    private void CollectAreas()
    {
        var body = new List<UIEventTriggerHelper?>();
        var lower = new List<UIEventTriggerHelper?>();
        var breast = new List<UIEventTriggerHelper?>();
        var head = new List<UIEventTriggerHelper?>();
        var face = new List<UIEventTriggerHelper?>();
        var images = new List<Image?>();
        if (Areas is { } areas)
        {
            for (int i = 0; i < areas.ChildCount; i++)
            {
                var child = areas.GetChild(i)!.SceneObject;
                var trigger = child.GetPart<UIEventTriggerHelper>();
                string name = child.Name;
                var list = name.StartsWith(nameof(Btn_TouchLowerBody), StringComparison.Ordinal) ? lower
                    : name.StartsWith(nameof(Btn_TouchBody), StringComparison.Ordinal) ? body
                    : name.StartsWith(nameof(Btn_TouchBreast), StringComparison.Ordinal) ? breast
                    : name.StartsWith(nameof(Btn_TouchHead), StringComparison.Ordinal) ? head
                    : name.StartsWith(nameof(Btn_TouchFace), StringComparison.Ordinal) ? face : null;
                list?.Add(trigger);
                if (child.GetPart<Image>() is { } marker) images.Add(marker);
            }
        }
        Btn_TouchBody = [.. body];
        Btn_TouchLowerBody = [.. lower];
        Btn_TouchBreast = [.. breast];
        Btn_TouchHead = [.. head];
        Btn_TouchFace = [.. face];
        Debug_ColorOff = [.. images];
    }

    // Every area plays the touch sound and reports to its counter; the lower body counts as the chest.
    private static void OnTouchBody() => Touched(GameDataManager.ManagerData.Set_BodyTouch);

    private static void OnTouchLowerBody() => Touched(GameDataManager.ManagerData.Set_BreastTouch);

    private void OnTouchBreast()
    {
        Touched(GameDataManager.ManagerData.Set_BreastTouch);
        Anima_Breast.Play(BreastState);
    }

    private static void OnTouchFace() => Touched(GameDataManager.ManagerData.Set_FaceTouch);

    private static void OnTouchHead() => Touched(GameDataManager.ManagerData.Set_HeadTouch);

    private static void Touched(Action report)
    {
        CharacterArt.Play(CharacterArt.TouchSound);
        report();
    }

    /// <summary>Between the full figure and the small one; kept in the local options.</summary>
    private void OnClickSdManager()
    {
        CharacterArt.Play(CharacterArt.SwitchSound);
        Anima_SDManager.Play(SwitchState);
        bool wasFull = IsFullBody;
        if (CachedUserInfo?.LocalOptions is { } options) options.IsManagerSD = wasFull;
        GameDataManager.UserData.Save_UserData();
        SetFullBodyMode(!wasFull);
        CharacterCampaign.ClearIfInProgress(CharacterCampaign.QuestSmallFigure);
    }

    private void SetFullBodyMode(bool full)
    {
        IMG_Body.SceneObject.SetActive(full);
        IMG_Face.SceneObject.SetActive(full);
        Set_OffTalkBox();
        SetAreaVisible(Btn_TouchBody, full);
        SetAreaVisible(Btn_TouchLowerBody, full);
        SetAreaVisible(Btn_TouchBreast, full);
        SetAreaVisible(Btn_TouchFace, full);
        SetAreaVisible(Btn_TouchHead, full);
    }

    private static void BindTouchArea(UIEventTriggerHelper?[]? areas, Action handler)
    {
        if (areas is null) return;
        for (int i = 0; i < areas.Length; i++) areas[i]?.AddTriggerEvent(PointerEventKind.PointerClick, _ => handler());
    }

    private static void SetAreaVisible(UIEventTriggerHelper?[]? areas, bool visible)
    {
        if (areas is null) return;
        for (int i = 0; i < areas.Length; i++) areas[i]?.SceneObject.SetActive(visible);
    }

    private static void MakeTransparent(Image?[]? images)
    {
        if (images is null) return;
        for (int i = 0; i < images.Length; i++)
            if (images[i] is { } image) image.Color = BuiltInStringTable.ClearColor;
    }

    /// <summary>A copy has its own routines, areas and waits, found again at its set-up.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        BlinkHandle = default;
        FaceHandle = default;
        Btn_TouchBody = Btn_TouchLowerBody = Btn_TouchBreast = Btn_TouchHead = Btn_TouchFace = [];
        Debug_ColorOff = [];
        FaceWaits = [];
        Random = GameDataManager.NewRandom();
    }
}
