/*
 * Builds a toast page for each window kind it lists and plays a sample of one of them. Build
 * assembles the box, label, animator and event relay, then hands them to a ToastMessagePopup,
 * which drives them from there: each showing restarts the clip, and the event at the clip's end
 * hides the page. The state name, the object names and the clip's track paths must therefore agree
 * with each other.
 */
using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Common;

/// <summary>
/// The refusal toasts: a message box low on the screen that grows in, stands, fades and ends with its event; the
/// pointer passes through everything around it. Each kind carries its own message number.
/// </summary>
public sealed class ToastMessagePopupBuilder : IPageBuilder, IPagePreview
{
    public const string ToastState = "Toast";

    /// <summary>From appearing to the end event.</summary>
    public const float ToastSeconds = 1.8f;

    private static readonly Vector2 BoxSize = new(600f, 110f);

    /// <summary>
    /// PopNotEnoughGas has no case in MessageOf and takes its fallback, 201009; a kind added here
    /// without a case would show that text too.
    /// </summary>
    public IReadOnlyList<WindowKind> Kinds =>
    [
        WindowKind.PopNoGoodsResult, WindowKind.PopSatelliteNotEnoughLevel, WindowKind.PopSatelliteMaxRankResult,
        WindowKind.PopNeedAchieveRequisite, WindowKind.PopSkillLevelMax, WindowKind.PopNotEnoughGas, WindowKind.PopGalaxyUnlockResult,
        WindowKind.PopPurchasedItemResult, WindowKind.PopOpendPlanetResult, WindowKind.PopMaxLevelResult, WindowKind.PopNotManagerLevelResult,
        WindowKind.PopNoManagerUnlockResult, WindowKind.PopMorePlanetLevelUpResult, WindowKind.PopNoReset,
    ];

    public PageLayer Layer => PageLayer.Toast;

    /// <summary>The message each kind shows unless its caller sets another.</summary>
    public static int MessageOf(WindowKind kind) => kind switch
    {
        WindowKind.PopNoGoodsResult => 210206,
        WindowKind.PopSatelliteNotEnoughLevel => 263032,
        WindowKind.PopSatelliteMaxRankResult => 263033,
        WindowKind.PopNeedAchieveRequisite => 201007,
        WindowKind.PopSkillLevelMax => 201008,
        WindowKind.PopGalaxyUnlockResult => 201010,
        WindowKind.PopPurchasedItemResult => 309821,
        WindowKind.PopOpendPlanetResult => 201011,
        WindowKind.PopMaxLevelResult => 201012,
        WindowKind.PopNotManagerLevelResult => 201013,
        WindowKind.PopNoManagerUnlockResult => 201014,
        WindowKind.PopMorePlanetLevelUpResult => 201015,
        WindowKind.PopNoReset => 309822,
        _ => 201009,
    };

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        var box = kit.Rect(root, "Ani_Message", AnchorPreset.Bottom, new Vector2(0f, 300f), BoxSize);
        kit.Panel(box, Core.Resources.GameSprites.KitHeader);
        // The clip's alpha track finds this label by its object name, so a rename here must be
        // repeated in Clip.
        var message = kit.Rect(box, "Label_Message", new Engine.UI.Layout.Padding(kit.Theme.Margin, kit.Theme.Margin, 8f, 8f));
        var label = kit.Label(message, TextRole.Body, MessageOf(kind), wrap: true);
        label.SceneObject.GetPart<Engine.UI.Label>()!.ShrinkToFit = true;
        // The default state has to be the clip's name, because the page restarts the toast only by
        // switching the box off and on, without naming a state.
        var animator = new Animator { DefaultState = ToastState };
        animator.AddState(Clip());
        box.SceneObject.AddPart(animator);
        // The relay sits on the animated box, beside the animator whose clip raises the end event.
        var end = box.SceneObject.AddPart(new AnimationEventRelay());
        return root.SceneObject.AddPart(new ToastMessagePopup { IsPageName = kind, Ani_Message = animator, AniEvent_Listener = end, _Label_Message = label });
    }

    /// <summary>The no-goods toast as the planet console shows it, with the cost's name put in.</summary>
    public void Preview(UIPage page)
    {
        if (page is not ToastMessagePopup toast || toast.Label_Message is not { } label) return;
        if (page.IsPageName == WindowKind.PopNoGoodsResult)
        {
            // Set before SetReActive, since showing the page refreshes the label and that refresh
            // should already use this formatter.
            label.Set_CustomText = (_, text) => GameUtil.FormatText(text, State.GameDataManager.TextData.Get_CostText(Space_Data.E_CostType.Crystal));
            toast.SetReActive();
        }
    }

    private static AnimationClip Clip()
    {
        var clip = new AnimationClip(ToastState, ToastSeconds);
        // The empty path is the box itself, which grows from 85% to full size in 0.14 s.
        clip.Track("", ClipProperty.LocalScale).Key(0f, new Vector3(0.85f, 0.85f, 1f)).Key(0.14f, Vector3.One);
        // Box and label fade on separate tracks with the same keys: in by 0.12 s, held until 1.8 -
        // 0.35 = 1.45 s, gone at 1.8 s.
        foreach (var path in new[] { "", "Label_Message" })
            clip.Track(path, ClipProperty.Alpha).Key(0f, 0f).Key(0.12f, 1f).Key(ToastSeconds - 0.35f, 1f).Key(ToastSeconds, 0f);
        // Raised just as the fade reaches zero; without it the page would stay active though
        // invisible.
        clip.AddEvent(ToastSeconds, "Set_AnimationEvent");
        return clip;
    }
}
