using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Battle;

/// <summary>
/// One attackable part of a battle unit (the boss ships' cannons and cores): its own hit points, the weapons
/// that hurt it fully, its touch area, its hit effects and its destruction. The unit binds it once
/// (<see cref="Set_Init"/>), then for every use readies it (<see cref="Set_Ready"/>), gives it its row
/// (<see cref="Set_ObjectInfo"/>) and, for a saved boss, its saved state (<see cref="Set_UserInfo"/>); it hears
/// the part's damage and destruction through <see cref="StatusEvent"/>.
/// Life: created → bound → alive → destroying (destruction effect, two timed steps) → over (switched off, hit
/// effects back in their pools) → alive again when the unit is used again. Main thread only.
/// </summary>
/// <remarks>
/// The timed steps of the destruction are battle timers tagged with the part's use number, which
/// <see cref="Set_ObjectInfo"/> bumps: a part whose unit was taken back mid-destruction and used again never
/// receives the old steps.
/// </remarks>
public sealed partial class SpaceObjectPartTarget : UIElement, IBattleTimerTarget
{
    /// <summary>The timed steps of the destruction: the picture goes, then the part's use ends.</summary>
    public const string DestroyEffectStep = "DestroyEffect";
    public const string BeOverStep = "BeOver";

    private static readonly Vector2[] NoCorners = new Vector2[4];

    // Handed over by the template's builder; each one is optional.
    internal Node? Obj_Part { get; init; }
    internal UIEventTriggerHelper? Btn_Touch { get; init; }
    internal Node? Trans_EffectParent { get; init; }
    internal Node? Effect_Touch { get; init; }
    internal Node? Effect_Destroy { get; init; }

    /// <summary>Clip of the destruction sound.</summary>
    public string? Tag_DestroySound;

    /// <summary>Seconds from the destruction to the picture's disappearance.</summary>
    public float DestroySec = 1f;

    /// <summary>Seconds from the destruction to the end of the part's use.</summary>
    public float DestroyFineSec = 1f;

    /// <summary>After the unit is made, small hits do not shake the screen for this long.</summary>
    public static readonly TimeSpan ShakeGraceSpan = TimeSpan.FromMilliseconds(51);

    private HitEffectTable hitEffects = new();
    private DisruptionPace disruption = new();
    private bool isDisruptionArea;
    private bool isAttackEnd = true;

    private int _IDX;
    private int _Key_Serial;

    /// <summary>Key of the part's row in the parts table.</summary>
    public int IDX { get => _IDX; internal set => _IDX = value; }

    /// <summary>Key of the player's record of this part in the unit's saved part list.</summary>
    public int Key_Serial { get => _Key_Serial; internal set => _Key_Serial = value; }

    /// <summary>The part can be neither attacked nor destroyed.</summary>
    public bool IsImmortal;

    public int HP { get; private set; }

    public int MaxHP { get; private set; }

    /// <summary>Hit points left, or immortal. Hides the engine's static liveness test: call it as <c>EngineObject.IsAlive</c> here.</summary>
    public new bool IsAlive => HP >= 1 || IsImmortal;

    /// <summary>The part's use has ended (switched off, effects returned).</summary>
    public bool IsBeOvered { get; private set; }

    /// <summary>The part is being held for an attack.</summary>
    public bool IsPressAttack { get; private set; }

    /// <summary>The current hold attack has ended.</summary>
    public bool IsAttackEnd => isAttackEnd;

    /// <summary>The unit the part belongs to; set by <see cref="Set_Init"/>.</summary>
    public SpaceObjectUnit? SpaceObj { get; private set; }

    /// <summary>The part's table row; none for a part without data.</summary>
    public Data_PartsObject? PartsData { get; private set; }

    /// <summary>The disruption area that last covered the part.</summary>
    public DisruptionArea? CurAttackedDsrObject { get; set; }

    /// <summary>When the part was bound to its unit.</summary>
    public DateTime EntryTime { get; private set; } = DateTime.MinValue;

    /// <summary>Set by the unit to its part handler: damage and destruction of the part.</summary>
    public Action<PartStatus, SpaceObjectPartTarget>? StatusEvent { get; set; }

    /// <summary>Nothing in the game sets these for a part; only <see cref="EndEvent"/> is raised, when the part's use ends.</summary>
    public Action<SpaceObjectPartTarget>? StartEvent { get; set; }

    public Action<SpaceObjectPartTarget>? MoveEvent { get; set; }

    public Action<SpaceObjectPartTarget>? EndEvent { get; set; }

    /// <summary>The use the part is in, bumped by <see cref="Set_ObjectInfo"/>.</summary>
    public int TimerUse { get; private set; }

    /// <summary>The clock of the disruption-area damage.</summary>
    internal TickScheduler.FrameTimer DisruptionTimer => disruption.DisruptionTimer;

    /// <summary>Seconds until the next disruption hit may land.</summary>
    internal float DsrAttackDelay => disruption.DisruptionDelay;

    /// <summary>The hit effects the part holds, by kind.</summary>
    internal IReadOnlyDictionary<HitEffectKind, DamageEffect> DicHitEffect => hitEffects.Held;

    /// <summary>The main interface, once the driver has made it.</summary>
    internal IMainInterfaceFront? InterfaceFront => SpaceObj?.Field?.Get_InterfaceFront();

    /// <summary>Once, when the unit is made from its template: owner, touch handlers, disruption clock.</summary>
    public void Set_Init(SpaceObjectUnit? owner)
    {
        SpaceObj = owner;
        EntryTime = GameDataManager.NowTime;
        isAttackEnd = true;
        attackAction = Attack_Action;
        chargeStep = Tick_Charge;
        clusterHit = OnClusterHit;
        disruptionShot = OnDisruptionShot;
        if (Btn_Touch is not null) Bind_TouchEvents();
        isDisruptionArea = false;
        disruption.ResetClock();
    }

    /// <summary>Each time the unit is placed on the field: the part and its picture on, its effects off.</summary>
    public void Set_Ready()
    {
        SceneObject.SetActive(true);
        if (Obj_Part is { } picture)
        {
            SetShown(picture, true);
            picture.LocalPosition = Vector3.One;
        }
        SetShown(Effect_Touch, false);
        SetShown(Effect_Destroy, false);
        isAttackEnd = true;
    }

    /// <summary>
    /// Binds the part's row for the unit's level and fills its hit points (the row's at that level, at least 1;
    /// 1 without a row). Needs the unit's own row. Starts a new use: timers of the previous one lapse.
    /// </summary>
    public void Set_ObjectInfo(Data_PartsObject? row)
    {
        TimerUse++;
        IsBeOvered = false;
        PartsData = row;
        if (row is null)
        {
            HP = MaxHP = 1;
            return;
        }
        short level = GameDataManager.BeInstanced ? GameDataManager.SpaceObjectData.Get_InfoLevel(SpaceObj?.ObjData) : (short)1;
        MaxHP = HP = Math.Max(1, GameDataManager.Get_LevelValue(row.HP, Math.Max((int)level, 1), row.HPInterval));
    }

    /// <summary>
    /// Takes the saved hit points of the record (full ones with none), within 0 and full. A part saved as destroyed
    /// ends at once, without its destruction, sound or report.
    /// </summary>
    public void Set_UserInfo(User_PartsObject? record)
    {
        int value = record is null ? MaxHP : record.Parts_HP;
        HP = Math.Clamp(value, 0, MaxHP);
        if (HP < 1 && !IsImmortal) BeOver();
    }

    /// <summary>The destruction: its effect shows, the picture goes after <see cref="DestroySec"/>, the use ends after <see cref="DestroyFineSec"/>.</summary>
    internal void Start_Destroy()
    {
        SetShown(Effect_Destroy, true);
        if (SpaceObj?.Field is not { } field) return;
        field.Timers.Schedule(this, DestroyEffectStep, field.Now + Math.Max(DestroySec, 0f));
        field.Timers.Schedule(this, BeOverStep, field.Now + Math.Max(DestroyFineSec, 0f));
    }

    internal void DestroyEffect() => SetShown(Obj_Part, false);

    /// <summary>Ends the part's use once: its effects go back to their pools and it switches off.</summary>
    internal void BeOver()
    {
        if (IsBeOvered) return;
        IsBeOvered = true;
        Release_HitEffects();
        SceneObject.SetActive(false);
        EndEvent?.Invoke(this);
    }

    void IBattleTimerTarget.OnBattleTimer(string step)
    {
        switch (step)
        {
            case DestroyEffectStep:
                DestroyEffect();
                break;
            case BeOverStep:
                BeOver();
                break;
        }
    }

    /// <summary>The part's effect of the kind, taken from its pool the first time.</summary>
    internal DamageEffect? Get_HitEffect(HitEffectKind kind) => hitEffects.Get(kind);

    /// <summary>Plays the effect of the kind on the part from its start.</summary>
    internal void Show_HitEffect(HitEffectKind kind) => hitEffects.Show(kind, Trans_EffectParent ?? Node);

    internal void Show_HitEffectIfAlive(HitEffectKind kind)
    {
        if (IsAlive) Show_HitEffect(kind);
    }

    internal void Release_HitEffects() => hitEffects.Release();

    /// <summary>
    /// Where the part stands in the space of its unit's parent: its offsets up to the unit, turned with the unit's
    /// body panel, from the unit's place. Scale is left out.
    /// </summary>
    public Vector2 PartsLocalPosition
    {
        get
        {
            var owner = SpaceObj?.Node;
            var sum = Vector2.Zero;
            Node? t = Node;
            while (t is not null && t != owner)
            {
                sum += new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
                t = t.Parent;
            }
            var turn = SpaceObj?.Panel_Obj?.LocalRotation ?? Quaternion.Identity;
            var turned = Vector3.Transform(new Vector3(sum, 0f), turn);
            var at = t is null ? Vector3.Zero : t.LocalPosition;
            return new Vector2(turned.X + at.X, turned.Y + at.Y);
        }
    }

    /// <summary>The four corners of the unit's body panel in its parent's space; the unit's buffer, reused by the next call.</summary>
    public Vector2[] CurrentAnchorsPosition => SpaceObj?.CurrentAnchorsPosition ?? NoCorners;

    private static void SetShown(Node? node, bool shown)
    {
        if (node is not null && EngineObject.IsAlive(node.SceneObject)) node.SceneObject.SetActive(shown);
    }

    /// <summary>A copy starts with its own state.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        hitEffects = new HitEffectTable();
        disruption = new DisruptionPace();
        SpaceObj = null;
        StatusEvent = null;
        StartEvent = MoveEvent = EndEvent = null;
        CurAttackedDsrObject = null;
        TimerUse = 0;
    }
}
