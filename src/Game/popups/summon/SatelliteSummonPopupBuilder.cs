/*
 * Builds the page for a satellite summon and hands the finished parts to SatelliteSummonPopup,
 * which runs the reveal. Build lays out the tree from the backdrop down to the buttons, then
 * attaches the popup last, because its initializer needs the references gathered on the way. The
 * effects, portrait slots, buttons and portrait template are all left inactive, so a freshly built
 * page shows none of them until something switches them on. Preview works on a page that is
 * already built: it shortens the popup's waits and then opens a single summon.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.State;
using CrystalNebula.Screens.Skills;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.Summon;

/// <summary>
/// The summon scene over a dark backdrop: the effects and the body in the middle, the name, manager, stars and
/// ability below, the six portrait slots, and the two buttons at the bottom.
/// </summary>
public sealed class SatelliteSummonPopupBuilder : IPageBuilder, IPagePreview
{
    public const string SpinState = "Spin";
    public const string FlashState = "Flash";
    /// <summary>
    /// Shared by the three effects and the body holder, so all four stay on one centre; change it
    /// here rather than at one of them.
    /// </summary>
    public static readonly Vector2 BodyOffset = new(0f, -170f);

    /// <summary>The preview summons once from the store row of a single summon.</summary>
    public const int PreviewStoreRow = (int)SatelliteSummonPopup.SummonKind.NormalOne;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopSatelliteSummon];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var root = kit.Rect(shelf, "PopSatelliteSummon");
        // The fill takes the pointer, so taps beside the buttons do not reach what lies behind the
        // page. Alpha 236 of 255 leaves the scene below faintly visible.
        kit.Fill(kit.Rect(root, "Dim"), t.Backdrop.WithAlpha((byte)236), raycast: true);
        kit.Label(root, "Title", TextRole.Title, AnchorPreset.StretchTop, new Vector2(0f, 40f), new Vector2(0f, 64f), SatelliteSkillTexts.SummonTitle);

        var spin = Effect(kit, root, "Particle_SummonEffect", 560f, GameSprites.KitGlow);
        var clip = new AnimationClip(SpinState, 2f, loop: true);
        // The last key of each track matches its first: 360 degrees looks the same as 0, and the
        // scale returns from 1.1 to 0.8. The two-second loop therefore restarts without a visible
        // jump.
        clip.Track("", ClipProperty.LocalEulerAngles).Key(0f, new Vector3(0f, 0f, 0f)).Key(2f, new Vector3(0f, 0f, 360f));
        clip.Track("", ClipProperty.LocalScale).Key(0f, new Vector3(0.8f)).Key(1f, new Vector3(1.1f)).Key(2f, new Vector3(0.8f));
        var animator = spin.SceneObject.AddPart(new Animator { DefaultState = SpinState });
        animator.AddState(clip);
        var end = Effect(kit, root, "Particle_EndSummonEffect", 500f, GameSprites.KitGlow);
        // Effect has just added the Image, so the lookup cannot come back null; the tint replaces
        // only this glow's colour.
        end.SceneObject.GetPart<Image>()!.Color = t.Accent.WithAlpha((byte)120);
        var flash = Effect(kit, root, "Particle_AppearEffect", 640f, GameSprites.KitGlow);
        var burst = new AnimationClip(FlashState, 0.5f);
        // Unlike the spin, this clip does not loop: within half a second the glow grows from 0.3
        // to 1.3 of its size while its alpha falls to 0, so it ends invisible.
        burst.Track("", ClipProperty.LocalScale).Key(0f, new Vector3(0.3f)).Key(0.5f, new Vector3(1.3f));
        burst.Track("", ClipProperty.Alpha).Key(0f, 1f).Key(0.5f, 0f);
        flash.SceneObject.AddPart(new Animator { DefaultState = FlashState }).AddState(burst);
        var dummyBody = kit.Rect(root, "Trans_DummyBody", AnchorPreset.Center, BodyOffset, new Vector2(420f, 420f));

        // The block is 240 high and its rows are placed by hand: name 0 to 60, planet name 62 to
        // 96, stars from 102, description 152 to 232. Making one row taller means moving those
        // under it.
        var info = kit.Rect(root, "Info", AnchorPreset.StretchMiddle, new Vector2(0f, 200f), new Vector2(0f, 240f), 40f);
        var targetName = kit.Label(info, "Label_TargetName", TextRole.Title, AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, 60f));
        targetName.Shrink();
        var planetName = kit.Label(info, "Label_TargetPlanetName", TextRole.Small, AnchorPreset.StretchTop, new Vector2(0f, 62f), new Vector2(0f, 34f));
        planetName.Shrink();
        var stars = SatelliteWidgets.StarRow(kit, info, "Stars", AnchorPreset.Top, new Vector2(0f, 102f), RankStarForm.RowLength, 40f);
        var desc = kit.Label(info, "Label_Desc", TextRole.Body, AnchorPreset.StretchTop, new Vector2(0f, 152f), new Vector2(0f, 80f), wrap: true);

        var portraits = kit.Rect(root, "Portraits", AnchorPreset.StretchBottom, new Vector2(0f, 180f), new Vector2(0f, SatelliteWidgets.PortraitSize.Y));
        var row = kit.Stack(portraits, vertical: false, spacing: 8f, fit: false);
        row.MainAlign = StackAlign.Center;
        row.StretchCross = false;
        // The slot count follows the popup's own multi-summon constant, so both change together.
        // Each slot starts inactive and is named by its index from 0.
        for (int i = 0; i < SatelliteSummonPopup.SummonCount_Multi; i++)
            kit.Rect(portraits, "Slot_" + i, AnchorPreset.TopLeft, Vector2.Zero, SatelliteWidgets.PortraitSize).SceneObject.SetActive(false);

        var buttons = kit.Rect(root, "Buttons", AnchorPreset.StretchBottom, new Vector2(0f, 60f), new Vector2(0f, t.ButtonHeight));
        var line = kit.Stack(buttons, vertical: false, spacing: t.Spacing * 2f, fit: false);
        line.MainAlign = StackAlign.Center;
        line.StretchCross = true;
        var onceMore = kit.Button(buttons, "Btn_OnceMore", ButtonStyle.Primary, "", AnchorPreset.TopLeft, size: new Vector2(240f, t.ButtonHeight),
            number: SatelliteSkillTexts.OnceMore);
        onceMore.SceneObject.SetActive(false);
        var comeHere = kit.Button(buttons, "Btn_ComeHere", ButtonStyle.Confirm, "", AnchorPreset.TopLeft, size: new Vector2(240f, t.ButtonHeight),
            number: 251091);
        comeHere.SceneObject.SetActive(false);

        var templates = kit.Rect(root, "Templates", AnchorPreset.Center, Vector2.Zero, SatelliteWidgets.PortraitSize);
        // Keeps the portrait template out of sight; the popup still reaches it through
        // _OriginPortraitForm.
        templates.SceneObject.SetActive(false);
        var portrait = SatelliteWidgets.Portrait(kit, kit.Rect(templates, "Portrait"));
        return root.SceneObject.AddPart(new SatelliteSummonPopup
        {
            IsPageName = kind,
            Particle_SummonEffect = spin.SceneObject,
            Particle_AppearEffect = flash.SceneObject,
            Particle_EndSummonEffect = end.SceneObject,
            Btn_ComeHere = comeHere.Trigger(),
            Btn_OnceMore = onceMore.Trigger(),
            Trans_DummyBody = dummyBody,
            Label_TargetName = targetName,
            Label_TargetPlanetName = planetName,
            Stars = stars,
            Label_Desc = desc,
            _OriginPortraitForm = portrait,
            Portraits = portraits,
        });
    }

    /// <summary>A single summon from the store, with the reveal at once so the picture shows its result.</summary>
    public void Preview(UIPage page)
    {
        // A page of another type is left untouched. The three times are set before the summon is
        // opened, so the reveal already starts with the short values.
        if (page is not SatelliteSummonPopup summon) return;
        summon.SummoningParticle_PlayTime = 0.05f;
        summon.SummonMomentParticle_PlayTime = 0.05f;
        summon.NextSummon_WaitTime = 0.05f;
        summon.Open_SummonPage(GameDataManager.StoreData.Get_Store(PreviewStoreRow));
    }

    /// <summary>
    /// Makes one square glow centred on BodyOffset that ignores the pointer. It is returned
    /// inactive, and the caller may still add an animator or change the colour.
    /// </summary>
    private static RectNode Effect(PageKit kit, RectNode root, string name, float size, string sprite)
    {
        var rect = kit.Rect(root, name, AnchorPreset.Center, BodyOffset, new Vector2(size, size));
        rect.SceneObject.AddPart(new Image { Sprite = kit.Theme.Sprite(sprite), PreserveAspect = true, RaycastTarget = false });
        rect.SceneObject.SetActive(false);
        return rect;
    }
}
