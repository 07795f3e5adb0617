using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;

namespace CrystalNebula.Battle;

// What a unit template carries. The display objects are found by these paths in the unit's own tree (in the
// template, and again in each copy); every one is optional and each operation skips one that is absent. The
// numbers and clip names are the template's settings.
public sealed partial class SpaceObjectUnit
{
    public const string PathPanel = "Panel_Obj";
    public const string PathTail = "Panel_Obj/Obj_Tail";
    public const string PathBody = "Panel_Obj/Img_Body";
    public const string PathTouch = "Panel_Obj/Btn_Touch";
    public const string PathEffectParent = "Panel_Obj/Trans_EffectParent";
    public const string PathEffectTouch = "Panel_Obj/Effect_Touch";
    public const string PathEffectTouchDown = "Effect_TouchDown";
    public const string PathEffectTakeOff = "Effect_TakeOff";
    public const string PathEffectDeparture = "Effect_Departure";
    public const string PathEffectDestroy = "Effect_Destroy";
    public const string PathName = "Label_Name";
    public const string PathHPPanel = "HPPanel";
    public const string PathHPBar = "HPPanel/HPBar";
    public const string PathRewardLabel = "Obj_Label";
    public const string PathRewardText = "Obj_Label/Label_Text";
    public const string PathRewardIcon = "Obj_Label/Img_Icon";
    public const string PathDamageLabel = "Obj_DmgLabel";
    public const string PathDamageText = "Obj_DmgLabel/Label_Dmg";
    public const string PathTargetLine = "Obj_TargetLine";

    /// <summary>Animator states: the body fading out when destroyed, its plain look, and the damage number's two plays.</summary>
    public const string FadeOut = "FadeOut";
    public const string Idle = "Idle";
    public const string Damage_Cri = "Damage_Cri";
    public const string Damage = "Damage";

    [Widget(PathPanel, Optional = true)] private Node? _Panel_Obj;
    [Widget(PathTail, Optional = true)] internal Node? Obj_Tail;
    [Widget(PathTouch, Optional = true)] internal UIEventTriggerHelper? Btn_Touch;
    [Widget(PathEffectParent, Optional = true)] internal Node? Trans_EffectParent;
    [Widget(PathName, Optional = true)] internal UILabelText? Label_Name;
    [Widget(PathHPPanel, Optional = true)] internal RectNode? HPPanel;
    [Widget(PathHPBar, Optional = true)] internal RectNode? HPBar;
    [Widget("Ani_Icon", Optional = true)] internal AnimationEventRelay? Ani_Icon;
    [Widget(PathTargetLine, Optional = true)] internal LineRenderer? Obj_TargetLine;
    [Widget(PathRewardLabel, Optional = true)] internal Node? Obj_Label;
    [Widget(PathRewardText, Optional = true)] internal Label? Label_Text;
    [Widget(PathRewardIcon, Optional = true)] internal Image? Img_Icon;
    [Widget(PathDamageLabel, Optional = true)] internal Node? Obj_DmgLabel;
    [Widget(PathDamageText, Optional = true)] internal Label? Label_Dmg;
    [Widget(PathDamageLabel, Optional = true)] internal Animator? Ani_Dmg;
    [Widget(PathEffectTouch, Optional = true)] internal Node? Effect_Touch;
    [Widget(PathEffectTouchDown, Optional = true)] internal Node? Effect_TouchDown;
    [Widget(PathEffectTakeOff, Optional = true)] internal Node? Effect_TakeOff;
    [Widget(PathEffectDeparture, Optional = true)] internal Node? Effect_Departure;
    [Widget(PathEffectDestroy, Optional = true)] internal Node? Effect_Destroy;
    [Widget("", Optional = true)] internal Animator? Ani_Effect;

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

    /// <summary>Finds the display objects in the template's own tree; the builder calls it once the tree is complete.</summary>
    internal void BindTemplate() => WidgetBinder.Bind(this);

    /// <summary>A copy finds its own display objects and parts and starts with its own state, like a new unit.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        WidgetBinder.Bind(this);
        if (PartsData.Length > 0)
        {
            var parts = new SpaceObjectPartTarget[PartsData.Length];
            for (int i = 0; i < parts.Length; i++) parts[i] = map.Map(PartsData[i])!;
            PartsData = parts;
        }
        hitEffects = new HitEffectTable();
        press = new UnitPressAttack(this);
        DisruptionTimer = new DisruptionPace();
        anchorCorners = null;
        anchorPoints = null;
        StartEvent = MoveEvent = EndEvent = null;
        StatusEvent = null;
        Field = null;
        IEnum_Move = default;
        TimerUse = 0;
    }
}
