using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;

namespace CrystalNebula.Battle;

// What a unit template carries. The display objects are handed over by the template's builder (a copy holds its
// own); every one is optional and each operation skips one that is absent. The numbers and clip names are the
// template's settings.
public sealed partial class SpaceObjectUnit
{
    /// <summary>The body picture, the track the fade and idle states drive.</summary>
    public const string PathBody = "Panel_Obj/Img_Body";

    /// <summary>Animator states: the body fading out when destroyed, its plain look, and the damage number's two plays.</summary>
    public const string FadeOut = "FadeOut";
    public const string Idle = "Idle";
    public const string Damage_Cri = "Damage_Cri";
    public const string Damage = "Damage";

    internal Node? Obj_Tail { get; init; }
    internal UIEventTriggerHelper? Btn_Touch { get; init; }
    internal Node? Trans_EffectParent { get; init; }
    internal UILabelText? Label_Name { get; init; }
    internal RectNode? HPPanel { get; init; }
    internal RectNode? HPBar { get; init; }
    internal AnimationEventRelay? Ani_Icon { get; init; }
    internal LineRenderer? Obj_TargetLine { get; init; }
    internal Node? Obj_Label { get; init; }
    internal Label? Label_Text { get; init; }
    internal Image? Img_Icon { get; init; }
    internal Node? Obj_DmgLabel { get; init; }
    internal Label? Label_Dmg { get; init; }
    internal Animator? Ani_Dmg { get; init; }
    internal Node? Effect_Touch { get; init; }
    internal Node? Effect_TouchDown { get; init; }
    internal Node? Effect_TakeOff { get; init; }
    internal Node? Effect_Departure { get; init; }
    internal Node? Effect_Destroy { get; init; }
    internal Animator? Ani_Effect { get; init; }

    /// <summary>Colour of a normal damage number.</summary>
    public Color Color_Dmg = Color.FromFloats(255f / 255f, 232f / 255f, 38f / 255f);

    /// <summary>Colour of a critical damage number.</summary>
    public Color Color_Cri = Color.FromFloats(255f / 255f, 19f / 255f, 19f / 255f);

    public string? Tag_TouchDownSound;
    public string? Tag_TakeOffSound;
    public string? Tag_DepartureSound;
    public string? Tag_DestroySound;
    public string? Tag_TouchSound = SoundNames.Damage200;
    public string? Tag_TouchBuffSound = SoundNames.Attack01;
    public string? Tag_TouchCriSound = SoundNames.DamageCri;

    /// <summary>Seconds from the start of the leaving to the body's disappearance.</summary>
    public float DepartureSec = 1f;

    /// <summary>Seconds from the start of the leaving to the end of the use.</summary>
    public float DepartureFineSec = 1f;

    /// <summary>Seconds from the destruction to the end of the use.</summary>
    public float DestroyFineSec = 1f;

    /// <summary>A destroyed unit plays its destruction and ends (true), or turns immortal and flees (false).</summary>
    public bool DeleteMode = true;

    /// <summary>A copy takes its own parts list and starts with its own state, like a new unit.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        if (PartsData.Length > 0)
        {
            var parts = new SpaceObjectPartTarget[PartsData.Length];
            for (int i = 0; i < parts.Length; i++) parts[i] = map.Map(PartsData[i])!;
            PartsData = parts;
        }
        hitEffects = new HitEffectTable();
        press = new UnitPressAttack(this);
        disruption = new DisruptionPace();
        _LocalCorners = null;
        _AnchorPoints = null;
        StartEvent = MoveEvent = EndEvent = null;
        StatusEvent = null;
        Field = null;
        IEnum_Move = default;
        TimerUse = 0;
    }
}
