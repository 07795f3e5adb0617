using System.Numerics;
using CrystalNebula.Battle;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Text;

namespace CrystalNebula.App;

// The display layers with their frame rate, the screen shake, vibration and the main music.
public sealed partial class GameMain
{
    private const int CameraOnFrameRate = 40;

    /// <summary>Draws the shake offsets; tests give a seeded one.</summary>
    public Random ShakeRandom { get; set; } = new();


    /// <summary>
    /// The galaxy, interface, character and window layers are shown. Setting the value it already has does nothing;
    /// otherwise the layers follow it, the frame rate becomes 40 (on) or the host's own (off), and
    /// <see cref="OnCameraStateChanged"/> runs with it.
    /// </summary>
    public override bool IsCameraActive
    {
        get => _IsCameraActive;
        set
        {
            if (_IsCameraActive == value) return;
            _IsCameraActive = value;
            Off_Galaxy?.SceneObject.SetActive(value);
            Off_UI?.SceneObject.SetActive(value);
            Off_Character?.SceneObject.SetActive(value);
            Off_Window?.SceneObject.SetActive(value);
            if (IsAttached) World.App.TargetFrameRate = value ? CameraOnFrameRate : 0;
            OnCameraStateChanged?.Invoke(value);
        }
    }

    /// <summary>The per-axis amplitude of the shake.</summary>
    public Vector3 ShakeAmount
    {
        get => _ShakeAmount;
        set => _ShakeAmount = value;
    }

    /// <summary>Shakes the shake objects for <paramref name="duration"/> seconds; a running shake ends first and its objects go back.</summary>
    public override void MoveShake(float duration)
    {
        StopShake();
        // Without the tick worker nothing would count the shake down or put the objects back.
        if (duration <= 0f || Obj_ShakeArray is not { Length: > 0 } objects || !CollectionUtil.CanRun(TickScheduler.CurrentHost)) return;
        ShakeOrigins ??= new Vector3[objects.Length];
        ShakeRemaining = duration;
        ShakeLastTime = (float)World.Time.Time;
        IsShaking = true;
        Shake_Objects(objects);
    }

    /// <summary>Shakes with that per-axis amount; a new shake stops (and restores) the running one.</summary>
    public override void MoveShake(float duration, Vector3 amount)
    {
        ShakeAmount = amount;
        MoveShake(duration);
    }

    public void StopShake()
    {
        IsShaking = false;
        Restore_ShakeOrigins();
    }

    /// <summary>Keeps the shake objects' places as the points they shake about; taken once the title pages are ready.</summary>
    public void Save_ShakeOrigins()
    {
        if (Obj_ShakeArray is not { Length: > 0 } objects) return;
        ShakeOrigins = new Vector3[objects.Length];
        for (int i = 0; i < objects.Length; i++)
        {
            if (objects[i] is not { } node || !EngineObject.IsAlive(node.SceneObject)) continue;
            // A rectangle takes its place from its layout: read the place it is laid out at.
            (node as Engine.UI.RectNode)?.EnsureLayout();
            ShakeOrigins[i] = node.LocalPosition;
        }
    }

    public void Restore_ShakeOrigins()
    {
        if (Obj_ShakeArray is not { Length: > 0 } objects) return;
        ShakeOrigins ??= new Vector3[objects.Length];
        for (int i = 0; i < objects.Length && i < ShakeOrigins.Length; i++)
        {
            if (objects[i] is { } node && EngineObject.IsAlive(node.SceneObject)) node.LocalPosition = ShakeOrigins[i];
        }
    }

    // The running shake, counted down by the game clock at the end of every frame: a shake is many times a frame
    // in a boss fight, so it lives in fields and one registered tick rather than in a task of its own.
    private void Tick_Shake(ITickTime time, DateTime registered)
    {
        if (!IsShaking) return;
        float now = (float)World.Time.Time;
        ShakeRemaining -= now - ShakeLastTime;
        ShakeLastTime = now;
        if (ShakeRemaining <= 0f || Obj_ShakeArray is not { Length: > 0 } objects) StopShake();
        else Shake_Objects(objects);
    }

    private void Shake_Objects(Node?[] objects)
    {
        for (int i = 0; i < objects.Length && i < ShakeOrigins!.Length; i++)
        {
            if (objects[i] is not { } node || !EngineObject.IsAlive(node.SceneObject)) continue;
            var offset = InsideUnitCircle();
            node.LocalPosition = ShakeOrigins[i] + new Vector3(offset.X * _ShakeAmount.X, offset.Y * _ShakeAmount.Y, 0f);
        }
    }

    /// <summary>A point uniform over the unit disc.</summary>
    private Vector2 InsideUnitCircle()
    {
        double angle = ShakeRandom.NextDouble() * Math.Tau;
        double radius = Math.Sqrt(ShakeRandom.NextDouble());
        return new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
    }

    /// <summary>Vibrates the device once when the player's vibration option is on; a desktop has nothing to vibrate, so nothing happens.</summary>
    public override void Vibrate() { }

    /// <summary>Restarts the music: the boss music while a boss is on the field, else the main music; silent when muted.</summary>
    public override void PlayMainBGM()
    {
        if (!SoundManager.IsCreated) return;
        SoundStartup.PlayMainBGM(CurrentBossMusic(), Manager?.Mute_BGM ?? false);
    }

    private static string? CurrentBossMusic() =>
        BattleSpaceManager.Instance is { } field && (field.Is_BSAppeared || field.Is_CSAppeared) ? field.CurrentBossBGM : null;
}
