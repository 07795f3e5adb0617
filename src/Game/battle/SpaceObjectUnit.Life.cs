using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using Space_Data;

namespace CrystalNebula.Battle;

// Set-up and life: the row and what it gives (hit points, speed, level, parts), each appearance, entering the field,
// arriving, leaving, the end of a use, and the timed steps, which run on game time through the battle field's
// timers, also while the unit is switched off.
public sealed partial class SpaceObjectUnit
{
    /// <summary>Timed steps: the body disappears while leaving, the use ends, the end event goes out, a slow-down ends.</summary>
    public const string DepartureEffect = "DepartureEffect";
    public const string BeOver = "BeOver";
    public const string DoEndEvent = "DoEndEvent";
    public const string RestoreSpeed = "RestoreSpeed";

    /// <summary>Between the name and the level on the name label.</summary>
    public const string LevelSeparator = " Lv.";

    private const float EndEventDelay = 0.01f;

    private short level = 1;
    private Func<int, string, string>? nameText;
    private Action<float>? hideTouchEffect;
    // The buffers of CurrentAnchorsPosition, made on first use.
    private Vector3[]? _LocalCorners;
    private Vector2[]? _AnchorPoints;

    /// <summary>Once, right after the field makes the unit from its template.</summary>
    public void Set_Init()
    {
        partsStatus = OnPartsStatus;
        nameText = (_, name) => name + LevelSeparator + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        hideTouchEffect = _ => SetShown(Effect_Touch, false);

        SetShown(Obj_Tail, true);
        SetShown(Obj_Label, false);
        SetShown(Obj_DmgLabel, false);
        SetShown(Effect_Touch, false);
        Ani_Icon?.Set_Add(hideTouchEffect);
        press.EndAttack();
        isDisruptionArea = false;
        disruption.ResetClock();
        for (int i = 0; i < PartsData.Length; i++)
        {
            var part = PartsData[i];
            if (!EngineObject.IsAlive(part)) continue;
            part.Set_Init(this);
            part.StatusEvent = partsStatus;
        }
        if (Btn_Touch is not null) ChangeWeaponSystem();
    }

    /// <summary>
    /// The hit points of a unit of that row: the row's at the info level, its interval growing by 5 % for every ten
    /// levels, at least 1.
    /// </summary>
    public static int Get_MaxHP(Data_SpaceObject data, short level, short infoLevel)
    {
        ArgumentNullException.ThrowIfNull(data);
        float interval = data.HPInterval + level / 10 * 0.05f;
        return Math.Max(1, GameDataManager.Get_LevelValue(data.HP, infoLevel, interval));
    }

    /// <summary>
    /// Binds the row (none for a cargo ship) and derives the rest: scale, level, hit points (the row's at the info
    /// level, growing 5 % more per interval for every ten levels, at least 1), speed, name and the parts' rows.
    /// Starts a new use: timers of the previous one lapse.
    /// </summary>
    public void Set_ObjData(Data_SpaceObject? data)
    {
        IsDeparture = false;
        IsBeOvered = false;
        ObjData = data;
        IsStandby = true;
        LastArrivalIndex = 0;
        TimerUse++;
        var objects = GameDataManager.BeInstanced ? GameDataManager.SpaceObjectData : null;
        if (data is not null)
        {
            if (Panel_Obj is { } panel) panel.LocalScale = Vector3.One * data.Scale;
            level = objects?.Get_Level(data) ?? 1;
            short infoLevel = objects?.Get_InfoLevel(data) ?? 1;
            HP = MaxHP = Get_MaxHP(data, level, infoLevel);
            BaseSpeed = Speed = data.Speed;
            if (Label_Name is { } label)
            {
                label.Label_Number = data.Key_Subject;
                label.Set_CustomText = nameText;
                label.Set_Update();
            }
            MaxHPParts = 0;
            for (int i = 0; i < PartsData.Length; i++)
            {
                var part = PartsData[i];
                if (!EngineObject.IsAlive(part)) continue;
                part.Set_ObjectInfo(objects?.Get_PartsObject(part.IDX, level));
                MaxHPParts += part.MaxHP;
            }
            HPParts = MaxHPParts;
        }
        else
        {
            if (Panel_Obj is { } panel) panel.LocalScale = Vector3.One;
            HP = MaxHP = 1;
            float cargo = GameDataManager.Instance?.ConfigData?.CargoSpeed ?? 0f;
            BaseSpeed = Speed = (int)cargo;
        }
        Set_HPGauge();
    }

    /// <summary>Resets the display for a new appearance; the field calls it when it attaches the unit.</summary>
    public void Set_Ready()
    {
        if (Panel_Obj is { } panel)
        {
            SetShown(panel, true);
            panel.LocalPosition = Vector3.One;
        }
        SetShown(Obj_Tail, true);
        SetShown(Obj_Label, false);
        SetShown(Effect_TouchDown, true);
        SetShown(Effect_TakeOff, false);
        SetShown(Effect_Departure, false);
        SetShown(Effect_Destroy, false);
        SetShown(Effect_Touch, false);
        // The fade of a destroyed use holds its last pose: start the look of this one plain again.
        if (Ani_Effect is { } effect && effect.HasState(Idle)) effect.Play(Idle);
        press.EndAttack();
        for (int i = 0; i < PartsData.Length; i++)
            if (EngineObject.IsAlive(PartsData[i])) PartsData[i].Set_Ready();
    }

    /// <summary>The unit enters the field: take-off effect, sound and <see cref="StartEvent"/>.</summary>
    public void Advent()
    {
        SetShown(Effect_TakeOff, true);
        BattleSounds.Play(Tag_TakeOffSound);
        StartEvent?.Invoke(this);
    }

    /// <summary>The movement reached point <paramref name="index"/> of its path; reports <see cref="UnitStatus.Arrival"/>.</summary>
    public void Arrival(int index)
    {
        LastArrivalIndex = index;
        StatusEvent?.Invoke(UnitStatus.Arrival, this);
    }

    /// <summary>One more leg finished (the count stops at the largest int); reports <see cref="UnitStatus.Arrival"/>.</summary>
    public void AddArrival()
    {
        if (LastArrivalIndex < int.MaxValue) LastArrivalIndex++;
        StatusEvent?.Invoke(UnitStatus.Arrival, this);
    }

    /// <summary>Raises <see cref="MoveEvent"/>; the movers call it after each step.</summary>
    public void AfterMoveEvent() => MoveEvent?.Invoke(this);

    /// <summary>Begins leaving the field, once: effect, sound, the Departure status, then the body goes and the use ends.</summary>
    public void Departure()
    {
        if (IsDeparture) return;
        IsDeparture = true;
        Restart(Effect_Departure);
        BattleSounds.Play(Tag_DepartureSound);
        StatusEvent?.Invoke(UnitStatus.Departure, this);
        After(DepartureEffect, DepartureSec);
        After(BeOver, DepartureFineSec);
    }

    /// <summary>The field took the unit back into its pool: whatever is pending for this use lapses.</summary>
    internal void Set_Returned()
    {
        TimerUse++;
        if (Field is { } field) field.Timers.Cancel(this, RestoreSpeed);
    }

    void IBattleTimerTarget.OnBattleTimer(string step)
    {
        switch (step)
        {
            case DepartureEffect:
                SetShown(Panel_Obj, false);
                if (HP > 0 || IsImmortal) StatusEvent?.Invoke(UnitStatus.Area_Out, this);
                break;
            case BeOver:
                Over();
                break;
            case DoEndEvent:
                EndEvent?.Invoke(this);
                break;
            case RestoreSpeed:
                Speed = BaseSpeed;
                break;
        }
    }

    private void Over()
    {
        if (IsBeOvered) return;
        IsBeOvered = true;
        ReleaseHitEffects();
        SceneObject.SetActive(false);
        if (EndEvent is not null) After(DoEndEvent, EndEventDelay);
    }

    /// <summary>Position of the touch target relative to the unit's parent (local offsets only: no turn or scale).</summary>
    public Vector2 MainBodyLocalPosition
    {
        get
        {
            var sum = Vector2.Zero;
            Node? node = Btn_Touch?.Node;
            while (node is not null && node != Node)
            {
                sum += new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
                node = node.Parent;
            }
            if (node is not null) sum += new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
            return sum;
        }
    }

    /// <summary>
    /// The four corners of the body panel (bottom-left, top-left, top-right, bottom-right) turned by the panel's
    /// own turn and placed at the unit, in the unit's parent space; the same buffer every time.
    /// </summary>
    public Vector2[] CurrentAnchorsPosition
    {
        get
        {
            _LocalCorners ??= new Vector3[4];
            _AnchorPoints ??= new Vector2[4];
            if (Panel_Obj is RectNode panel)
            {
                var r = panel.LocalRect;
                _LocalCorners[0] = new Vector3(r.X, r.Y, 0f);
                _LocalCorners[1] = new Vector3(r.X, r.Y + r.Height, 0f);
                _LocalCorners[2] = new Vector3(r.X + r.Width, r.Y + r.Height, 0f);
                _LocalCorners[3] = new Vector3(r.X + r.Width, r.Y, 0f);
            }
            var turn = Panel_Obj?.LocalRotation ?? Quaternion.Identity;
            var at = Node.LocalPosition;
            for (int i = 0; i < 4; i++)
            {
                var p = Vector3.Transform(_LocalCorners[i], turn);
                _AnchorPoints[i] = new Vector2(p.X + at.X, p.Y + at.Y);
            }
            return _AnchorPoints;
        }
    }

    protected override void OnEnabled()
    {
        SetShown(Effect_TakeOff, false);
        SetShown(Effect_Departure, false);
        SetShown(Effect_Destroy, false);
        SetShown(Effect_Touch, false);
        press.Release();
    }

    /// <summary>
    /// A slow-down in progress ends with the unit's switching off: it comes back at its full speed, since with only its
    /// restore stopped the unit would fly the rest of its way at half speed.
    /// </summary>
    protected override void OnDisabled()
    {
        if (Field is { } field && field.Timers.Cancel(this, RestoreSpeed)) Speed = BaseSpeed;
    }

    protected override void OnDestroyed()
    {
        TickScheduler.StopTask(ref IEnum_Move);
        base.OnDestroyed();
    }

    /// <summary>Runs the step after <paramref name="seconds"/> of game time (0 for a negative time).</summary>
    private void After(string step, float seconds)
    {
        if (Field is { } field) field.Timers.Schedule(this, step, field.Now + Math.Max(seconds, 0f));
    }

    private static void SetShown(Node? node, bool shown)
    {
        if (node is not null && EngineObject.IsAlive(node.SceneObject)) node.SceneObject.SetActive(shown);
    }

    /// <summary>Hides and shows again, so an effect plays from its start.</summary>
    private static void Restart(Node? node)
    {
        if (node is null || !EngineObject.IsAlive(node.SceneObject)) return;
        node.SceneObject.SetActive(false);
        node.SceneObject.SetActive(true);
    }
}
