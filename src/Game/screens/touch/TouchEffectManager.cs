using System.Collections;
using System.Numerics;
using CrystalNebula.Battle;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Physics;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Touch;

/// <summary>
/// The scene's touch watcher, laid over the whole screen without taking the pointer from the pages: a short effect
/// where the pointer goes down and another where it comes up when it moved farther than
/// <see cref="InvalidityLength"/>, a tail under the held pointer, and the screen-saver timer. After
/// <c>TranslucentSec</c> seconds without a touch (checked every 5 seconds, while <see cref="UseScreenSave"/> allows
/// it) the screen-saver page shows; every touch hides it and starts the count again. Effects are pooled copies of
/// <see cref="TouchAniObj"/>; the pool keeps at most <see cref="ManageCount"/> idle ones.
/// </summary>
public sealed partial class TouchEffectManager : UIElement
{
    private static readonly WaitForSeconds SaverCheckInterval = new(5f);

    /// <summary>Catches the pointer ray; sized to the manager's own rectangle.</summary>
    public BoxCollider2D? TouchCol;

    /// <summary>The effect template, inactive.</summary>
    public ImageFrameAnimator? TouchAniObj;

    /// <summary>Follows the held pointer.</summary>
    public RectNode? TouchTailObj;

    /// <summary>The tree the pointer ray is cast into; the manager's own object when none is set.</summary>
    public SceneObject? UI_Camera;

    public int ManageCount = 7;

    /// <summary>Half the side of the square around the press inside which a release plays no effect.</summary>
    public float InvalidityLength = 1f;

    private Queue<ImageFrameAnimator> EffectPool = new();
    private Vector2 PressPoint;
    private float LastTouchTime;
    private TaskSlot ScreenSaverHandle;
    private RectNode? OwnRect;
    private TickCallback? frameTick;
    private Action<IUI_Animator>? returnToPool;

    /// <summary>Asked whether the screen saver is allowed; the main game object sets it when the game is entered.</summary>
    public ScreenSaverPredicate? UseScreenSave { get; set; }

    /// <summary>Idle effects in the pool.</summary>
    public int PooledCount => EffectPool.Count;

    private float Now => (float)World.Time.Time;

    protected override void OnCreated()
    {
        base.OnCreated();
        OwnRect = Node as RectNode;
        TouchTailObj?.SceneObject.SetActive(true);
        for (int i = 0; i < ManageCount; i++)
        {
            if (EffectPool.Count >= ManageCount) break;
            if (CreatePooledEffect() is { } effect) EffectPool.Enqueue(effect);
        }
    }

    protected override void OnStarted()
    {
        FitTouchCollider();
        // Enabled while the scheduler's host was still being made, the count did not start then.
        if (!ScreenSaverHandle.IsRunning) RestartScreenSaverTimer();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        FitTouchCollider();
        LastTouchTime = Now;
        TickScheduler.RestartTask(ref ScreenSaverHandle, ScreenSaverRoutine());
        frameTick ??= OnFrameTick;
        TickScheduler.AddEndOfFrame(frameTick);
    }

    protected override void OnDisabled()
    {
        TickScheduler.StopTask(ref ScreenSaverHandle);
        if (frameTick is not null) TickScheduler.RemoveEndOfFrame(frameTick);
        base.OnDisabled();
    }

    /// <summary>Press, hold and release of this frame, in that order; a miss (or aiming the charge weapon) ends the frame's handling.</summary>
    private void OnFrameTick(ITickTime time, DateTime registered)
    {
        var input = World.Input;
        if (input.PointerPressed)
        {
            if (!Cast(input.PointerPosition, out var hit)) return;
            Play(hit);
            PressPoint = hit;
            MoveTail(hit);
            RestartScreenSaverTimer();
        }
        if (input.PointerHeld)
        {
            if (BattleSpaceManager.BeInstanced && BattleSpaceManager.Instance is { IsChargeControl: true }) return;
            if (!Cast(input.PointerPosition, out var held)) return;
            MoveTail(held);
            RestartScreenSaverTimer();
        }
        if (input.PointerReleased)
        {
            if (!Cast(input.PointerPosition, out var up)) return;
            float d = InvalidityLength;
            if (up.X < PressPoint.X - d || up.Y < PressPoint.Y - d || up.X > PressPoint.X + d || up.Y > PressPoint.Y + d) Play(up);
            MoveTail(up);
            LastTouchTime = Now;
            if (GameDriver.Instance is { } game) game.IsCameraActive = true;
            RestartScreenSaverTimer();
        }
    }

    private bool Cast(Vector2 screen, out Vector2 point)
    {
        point = default;
        var root = UI_Camera ?? SceneObject;
        if (!PointerRay2D.Cast(root, screen, out var hit)) return false;
        point = hit.Point;
        return true;
    }

    private void Play(Vector2 at)
    {
        var effect = TakeFromPool();
        if (effect is null) return;
        if (effect.Node is RectNode rect) rect.AnchoredPosition = at;
        effect.Play();
    }

    private void MoveTail(Vector2 at)
    {
        if (TouchTailObj is null) return;
        TouchTailObj.AnchoredPosition = at;
        var p = TouchTailObj.LocalPosition;
        TouchTailObj.LocalPosition = new Vector3(p.X, p.Y, -5f);
    }

    private ImageFrameAnimator? TakeFromPool() => EffectPool.Count > 0 ? EffectPool.Dequeue() : CreatePooledEffect();

    private ImageFrameAnimator? CreatePooledEffect()
    {
        if (CloneElement(TouchAniObj, TouchAniObj?.SceneObject.Name) is not { } effect) return null;
        effect.Node.SetParent(Node, keepWorld: false);
        effect.Node.LocalScale = Vector3.One;
        returnToPool ??= ReturnToPool;
        effect.AddEvent(effect.LastFrameNumber, returnToPool);
        effect.SceneObject.SetActive(false);
        return effect;
    }

    private void ReturnToPool(IUI_Animator animator)
    {
        if (animator is not ImageFrameAnimator effect) return;
        if (EffectPool.Count < ManageCount) EffectPool.Enqueue(effect);
        else effect.SceneObject.Destroy();
    }

    private void FitTouchCollider()
    {
        if (TouchCol is not null && OwnRect is { } rect) TouchCol.Size = rect.Size;
    }

    private void RestartScreenSaverTimer()
    {
        if (MenuNavigator.IsCreated) MenuNavigator.Show(false, WindowKind.ScreenSaver);
        LastTouchTime = Now;
        TickScheduler.RestartTask(ref ScreenSaverHandle, ScreenSaverRoutine());
    }

    private IEnumerator ScreenSaverRoutine()
    {
        bool allowed = false;
        while (true)
        {
            yield return SaverCheckInterval;
            if (UseScreenSave is { } ask) allowed = ask();
            if (!allowed)
            {
                LastTouchTime = Now;
                continue;
            }
            float idle = GameDataManager.Instance?.ConfigData is { } config ? (float)config.TranslucentSec : float.PositiveInfinity;
            if (LastTouchTime + idle < Now && MenuNavigator.IsCreated) MenuNavigator.Show(true, WindowKind.ScreenSaver);
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        EffectPool = new Queue<ImageFrameAnimator>();
        ScreenSaverHandle = default;
        frameTick = null;
        returnToPool = null;
    }
}
