using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

/// <summary>
/// Drives a sprite sheet: the material's shader steps the picture (<see cref="SpriteSheetTexts"/>), this element
/// keeps time a frame period at a time to call the frame callbacks, repeat the passes and switch its object off when a
/// counted play is over. The play routine runs on the tick scheduler's host, so only this element's disable step
/// (<see cref="Stop"/>) ends it. States: idle → playing (<see cref="Play"/>, or enabling with <see cref="IsAuto"/>)
/// → idle (<see cref="Stop"/>, disable, destroy, or the end of a counted play).
/// </summary>
/// <typeparam name="T">The concrete animator, handed to every frame callback.</typeparam>
public abstract partial class SpriteSheetAnimator<T> : UIElement where T : SpriteSheetAnimator<T>, IUI_Animator
{
    private SortedList<int, Action<IUI_Animator>> EventMap = new();
    private TaskSlot RoutineHandle;
    private WaitForSeconds? FrameWait;
    private bool IsPrepared;

    /// <summary>Template material; <see cref="ImageFrameAnimator"/> gives its image a copy of it.</summary>
    public Material? UseMat { protected get; set; }

    /// <summary>Start playing whenever the element is enabled.</summary>
    public bool IsAuto { get; set; }

    /// <summary>Repeat the sequence until stopped.</summary>
    public bool IsLoop { get; set; }

    /// <summary>Passes of a counted play; raised to 1 (and kept) when a counted play starts below 1.</summary>
    public int LoopCount { get; set; } = 1;

    /// <summary>Switch the object off on <see cref="Stop"/> and when a counted play ends.</summary>
    public bool IsEndOff { get; set; } = true;

    /// <summary>Frames in the sheet; cut to the grid at the first play.</summary>
    public int TotalCount { get; set; }

    public int HorizontalCount { get; set; }

    public int VertialCount { get; set; }

    /// <summary>Seconds a frame; taken once, at the first play.</summary>
    public float FrameSec { get; set; } = 0.033333f;

    public int LastFrameNumber => TotalCount - 1;

    /// <summary>The concrete animator, the argument of every frame callback.</summary>
    public abstract T Get_Animator();

    /// <summary>The material to animate, or none (a play then ends at once).</summary>
    public abstract Material? Get_Material();

    /// <summary>Switches the object on and plays from frame 0, restarting a running play; the first frame begins at once.</summary>
    public void Play()
    {
        SceneObject.SetActive(true);
        TickScheduler.RestartTask(ref RoutineHandle, PlayRoutine());
    }

    /// <summary>Ends the play; switches the object off with <see cref="IsEndOff"/>, also when nothing plays.</summary>
    public void Stop()
    {
        TickScheduler.StopTask(ref RoutineHandle);
        if (IsEndOff) SceneObject.SetActive(false);
    }

    /// <summary>Keeps <paramref name="callback"/> for <paramref name="frame"/> in 0 … <see cref="TotalCount"/> − 1, replacing one held there.</summary>
    public void AddEvent(int frame, Action<IUI_Animator>? callback)
    {
        if (frame < 0 || frame >= TotalCount || callback is null) return;
        CollectionUtil.SetValue(EventMap, frame, callback);
    }

    public void DeleteEvent(int frame) => EventMap.Remove(frame);

    protected override void OnEnabled()
    {
        if (IsAuto) TickScheduler.RestartTask(ref RoutineHandle, PlayRoutine());
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed()
    {
        Stop();
        base.OnDestroyed();
    }

    /// <summary>A copy is a new animator: no callbacks, no play, prepared again at its first play.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        EventMap = new SortedList<int, Action<IUI_Animator>>();
        RoutineHandle = default;
        FrameWait = null;
        IsPrepared = false;
    }
}
