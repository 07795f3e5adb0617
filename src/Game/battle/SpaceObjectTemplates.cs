using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Battle;

/// <summary>
/// The unit templates of the battle field, one per unit model the tables name (ordinary space objects, the boss
/// ships) and the cargo ship, built from the picture catalogue with the theme's texts. A template is a body panel
/// (picture, touch target, effect anchor, touch flash) that the movers turn, with an unturned path line, hit-point
/// gauge, reward label, damage number and the take-off, departure and destruction bursts around it, each handed to
/// the <see cref="SpaceObjectUnit"/>. Templates stay inactive under their holder; units are copies.
/// </summary>
internal static partial class SpaceObjectTemplates
{
    /// <summary>The models of the ordinary space objects, as the tables' <c>Tag_Model</c> names them.</summary>
    public static readonly string[] UnitModels =
        ["Unit_Scout", "Unit_Fighter", "Unit_Corvette", "Unit_Frigate", "Unit_Transport", "Unit_Probe", "Unit_Wreck", "Unit_Meteor"];

    /// <summary>The models the tables send to a planet: their path line shows which planet they are heading for.</summary>
    private static readonly string[] PlanetBoundModels = ["Unit_Transport", "Unit_Probe", "Unit_Wreck"];

    private const float UnitScale = 0.75f, BossScale = 0.5f, DefaultPicture = 96f;
    private const float GaugeHeight = 6f, LabelGap = 14f;
    private const string RewardShow = "Show";
    private static readonly Color PathColour = new(150, 210, 255, 80);
    private static readonly Color GaugeTrack = new(8, 10, 26, 200);
    private static readonly Color GaugeFill = new(255, 110, 110, 220);

    /// <summary>Every template: the ordinary models, the cargo ship, then the battle ships and command ships.</summary>
    public static List<SpaceObjectUnit> BuildAll(PageKit kit, SceneObject holder)
    {
        var all = new List<SpaceObjectUnit>(UnitModels.Length + 1 + GameSprites.BattleShipCount + GameSprites.CommandShipCount);
        for (int i = 0; i < UnitModels.Length; i++)
            all.Add(Build(kit, holder, UnitModels[i], UnitScale, path: Array.IndexOf(PlanetBoundModels, UnitModels[i]) >= 0));
        all.Add(Build(kit, holder, BattleSpaceManager.CargoShipName, UnitScale, path: false));
        for (int b = 1; b <= GameSprites.BattleShipCount; b++) all.Add(BuildBoss(kit, holder, "Boss_BS_" + Number(b), 100000 + b * 100));
        for (int c = 1; c <= GameSprites.CommandShipCount; c++) all.Add(BuildBoss(kit, holder, "Boss_CS_" + Number(c), 200000 + c * 100));
        return all;
    }

    /// <summary>One template named (and pictured) <paramref name="model"/>; <paramref name="path"/> adds the line to its end point.</summary>
    public static SpaceObjectUnit Build(PageKit kit, SceneObject holder, string model, float scale, bool path)
    {
        var theme = kit.Theme;
        var picture = theme.Sprite(GameSprites.Unit, model);
        var native = picture?.NativeSize ?? new Vector2(DefaultPicture);
        var size = native * scale;

        var root = UiFactory.Rect(holder, model);
        root.SizeDelta = size;
        var line = path ? PathLine(kit, root) : null;

        var panel = kit.Rect(root, "Panel_Obj");
        kit.Picture(kit.Rect(panel, "Img_Body"), GameSprites.Unit, model);
        // A finger is larger than a scout: the touch target reaches past the picture.
        var touch = kit.Rect(panel, "Btn_Touch", new Padding(-18f, -18f, -18f, -18f));
        touch.SceneObject.AddPart(new EmptyGraphic());
        var trigger = touch.SceneObject.AddPart(new UIEventTriggerHelper());
        var effectParent = kit.Rect(panel, "Trans_EffectParent", AnchorPreset.Center, Vector2.Zero, Vector2.Zero);
        var touchFlash = Burst(kit, panel, "Effect_Touch", size * 1.3f, GameSprites.EffectTouch);

        var takeOff = Burst(kit, root, "Effect_TakeOff", size * 1.6f, GameSprites.EffectFlash);
        var departure = Burst(kit, root, "Effect_Departure", size * 1.4f, GameSprites.EffectFlash);
        var destroy = Burst(kit, root, "Effect_Destroy", size * 2f, GameSprites.EffectUnlock);
        var (gauge, bar) = Gauge(kit, root, size);
        var (reward, rewardIcon, rewardText) = RewardLabel(kit, root, size);
        var (damage, damageText, damagePlay) = DamageNumber(kit, root, size);

        var effect = root.SceneObject.AddPart(new Animator());
        var fade = new AnimationClip(SpaceObjectUnit.FadeOut, 0.6f);
        fade.Track(SpaceObjectUnit.PathBody, ClipProperty.Alpha).Key(0f, 1f).Key(0.6f, 0f);
        effect.AddState(fade);
        var idle = new AnimationClip(SpaceObjectUnit.Idle, 0f);
        idle.Track(SpaceObjectUnit.PathBody, ClipProperty.Alpha).Key(0f, 1f);
        effect.AddState(idle);

        return root.SceneObject.AddPart(new SpaceObjectUnit
        {
            Tag_DestroySound = Text.SoundNames.ObjectDestroy,
            Panel_Obj = panel,
            Btn_Touch = trigger,
            Trans_EffectParent = effectParent,
            HPPanel = gauge,
            HPBar = bar,
            Obj_TargetLine = line,
            Obj_Label = reward,
            Label_Text = rewardText,
            Img_Icon = rewardIcon,
            Obj_DmgLabel = damage,
            Label_Dmg = damageText,
            Ani_Dmg = damagePlay,
            Effect_Touch = touchFlash,
            Effect_TakeOff = takeOff,
            Effect_Departure = departure,
            Effect_Destroy = destroy,
            Ani_Effect = effect,
        });
    }

    private static SpaceObjectUnit BuildBoss(PageKit kit, SceneObject holder, string model, int partBase)
    {
        var boss = Build(kit, holder, model, BossScale, path: false);
        AddBossParts(kit, boss, partBase);
        return boss;
    }

    /// <summary>The boss parts' side of a boss template: its part targets (row numbers from <paramref name="partBase"/> + 1), bound to <see cref="SpaceObjectUnit.PartsData"/>.</summary>
    static partial void AddBossParts(PageKit kit, SpaceObjectUnit boss, int partBase);

    private static LineRenderer PathLine(PageKit kit, RectNode root)
    {
        var line = kit.Rect(root, "Obj_TargetLine");
        var renderer = line.SceneObject.AddPart(new LineRenderer
        {
            Width = 6f,
            Color = PathColour,
            Sprite = kit.Theme.RepeatingSprite(GameSprites.Unit, GameSprites.UnitPathDot),
        });
        line.SceneObject.AddPart(new PathLineEffect { offsetFactor = -1.5f, scaleFactor = 1f / 24f });
        return renderer;
    }

    /// <summary>A one-pass burst of an effect sheet that plays whenever it is shown and then hides.</summary>
    private static RectNode Burst(PageKit kit, RectNode parent, string name, Vector2 size, string sheet)
    {
        var rect = kit.Rect(parent, name, AnchorPreset.Center, Vector2.Zero, size);
        rect.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(GameSprites.Effect, sheet), RaycastTarget = false });
        rect.SceneObject.AddPart(new ImageSheetTarget());
        rect.SceneObject.AddPart(new SheetCellAnimator
        {
            Layout = new SpriteSheetLayout(GameSprites.EffectSheetColumns, GameSprites.EffectSheetRows, GameSprites.EffectSheetFrames, 0.045f),
        });
        rect.SceneObject.AddPart(new BattleBurst());
        rect.SceneObject.SetActive(false);
        return rect;
    }

    private static (RectNode Panel, RectNode Bar) Gauge(PageKit kit, RectNode root, Vector2 size)
    {
        var panel = kit.Rect(root, "HPPanel", AnchorPreset.Center, new Vector2(0f, size.Y * 0.5f + 8f),
            new Vector2(MathF.Round(MathF.Max(48f, size.X * 0.8f)), GaugeHeight));
        kit.Fill(panel, GaugeTrack);
        var bar = kit.Rect(panel, "HPBar", AnchorPreset.StretchLeft, Vector2.Zero, new Vector2(panel.SizeDelta.X, 0f));
        kit.Fill(bar, GaugeFill);
        return (panel, bar);
    }

    private static (RectNode Label, Image Icon, Label Amount) RewardLabel(PageKit kit, RectNode root, Vector2 size)
    {
        float y = -(size.Y * 0.5f + LabelGap + 44f);
        var label = kit.Rect(root, "Obj_Label", AnchorPreset.Center, new Vector2(0f, y), new Vector2(40f, 36f));
        kit.Stack(label, vertical: false, spacing: 4f).StretchCross = false;
        var icon = kit.Picture(kit.Rect(label, "Img_Icon", AnchorPreset.Left, Vector2.Zero, new Vector2(32f, 32f)), GameSprites.Icon,
            Core.Util.GoodsNameHelper.GetGoodsIconName(Space_Data.E_GoodsType.Crystal));
        var amount = kit.Text(label, "Label_Text", TextRole.Number, AnchorPreset.Left, Vector2.Zero, new Vector2(40f, 32f), "", TextAnchor.MiddleLeft);
        amount.Color = kit.Theme.TitleText;
        label.EnsureLayout();
        var start = label.LocalPosition;
        var show = new AnimationClip(RewardShow, 1.4f);
        show.Track("", ClipProperty.LocalPosition).Key(0f, start).Key(1.4f, start + new Vector3(0f, 48f, 0f));
        show.Track("Img_Icon", ClipProperty.Alpha).Key(0f, 1f).Key(1f, 1f).Key(1.4f, 0f);
        show.Track("Label_Text", ClipProperty.Alpha).Key(0f, 1f).Key(1f, 1f).Key(1.4f, 0f);
        label.SceneObject.AddPart(new Animator { DefaultState = RewardShow }).AddState(show);
        label.SceneObject.SetActive(false);
        return (label, icon, amount);
    }

    private static (RectNode Holder, Label Text, Animator Play) DamageNumber(PageKit kit, RectNode root, Vector2 size)
    {
        var holder = kit.Rect(root, "Obj_DmgLabel", AnchorPreset.Center, new Vector2(0f, -size.Y * 0.3f), new Vector2(180f, 40f));
        var text = kit.Text(holder, "Label_Dmg", TextRole.Number, AnchorPreset.Fill, Vector2.Zero, Vector2.Zero);
        text.FontSize = kit.Theme.Style(TextRole.Heading).Size;
        holder.EnsureLayout();
        var start = holder.LocalPosition;
        var animator = holder.SceneObject.AddPart(new Animator());
        animator.AddState(Rise(SpaceObjectUnit.Damage, start, 1f, 40f));
        animator.AddState(Rise(SpaceObjectUnit.Damage_Cri, start, 1.5f, 56f));
        holder.SceneObject.SetActive(false);
        return (holder, text, animator);
    }

    /// <summary>A damage number: it pops to <paramref name="pop"/> times its size, rises and fades.</summary>
    private static AnimationClip Rise(string name, Vector3 start, float pop, float height)
    {
        var clip = new AnimationClip(name, 0.8f);
        clip.Track("", ClipProperty.LocalPosition).Key(0f, start).Key(0.8f, start + new Vector3(0f, height, 0f));
        clip.Track("", ClipProperty.LocalScale).Key(0f, new Vector3(pop)).Key(0.15f, Vector3.One);
        clip.Track("Label_Dmg", ClipProperty.Alpha).Key(0f, 1f).Key(0.5f, 1f).Key(0.8f, 0f);
        return clip;
    }

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
