/*
 * Lays out the skill window and hands its parts to a SkillInfoPopup, which fills them later. Build
 * works downwards through the popup body: the skill's node with level and effect beside it, the
 * requisite row, the price strip, then the two buttons. Most texts that depend on the skill start
 * empty, because OpenSkillInfo writes them on each opening. Preview opens the built page on one
 * fixed skill through that same call.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.Screens.Skills;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.SkillInfo;

/// <summary>The skill window: the skill's node beside its level and effect, up to three requisite nodes, the price, then close or train.</summary>
public sealed class SkillInfoPopupBuilder : IPageBuilder, IPagePreview
{
    public const float Width = 600f;
    public const float Height = 760f;

    /// <summary>The skill the preview shows: a Battle skill the demo player has not met the requisites of.</summary>
    public const int PreviewSkill = 1020;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopSkillInfo];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.Popup(shelf, "PopSkillInfo", "", Width, Height, fit: false);
        // The shell is made with an empty title; wrapping it as a numbered label lets the popup
        // set the skill's name by its text number.
        var name = kit.LabelFor(shell.Title!);
        var body = shell.Body;
        float inner = Width - 2f * t.Margin;
        var target = SkillWidgets.Node(kit, kit.Rect(body, "UpgradeTarget_SkillForm", AnchorPreset.TopLeft, Vector2.Zero, SkillWidgets.NodeSize));
        // Level and effect share this left edge and the width inner - x, so both end at inner. The
        // level spans 6 to 50 and the effect 56 to 172, which leaves 24 above the requisite row at
        // 196.
        float x = SkillWidgets.NodeSize.X + t.Spacing * 1.5f;
        var level = kit.Text(body, "Label_Level", TextRole.Heading, AnchorPreset.TopLeft, new Vector2(x, 6f), new Vector2(inner - x, 44f), "",
            TextAnchor.MiddleLeft);
        level.ShrinkToFit = true;
        var desc = kit.Label(body, "Label_Desc", TextRole.Body, AnchorPreset.TopLeft, new Vector2(x, 56f), new Vector2(inner - x, 116f),
            anchor: TextAnchor.UpperLeft, wrap: true);

        const float requiresTop = 196f, captionHeight = 38f;
        var requires = kit.Rect(body, "Requires", AnchorPreset.StretchTop, new Vector2(0f, requiresTop), new Vector2(0f, captionHeight + SkillWidgets.NodeSize.Y));
        var caption = kit.Label(requires, "Caption", TextRole.Small, AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, captionHeight),
            SatelliteSkillTexts.Requires);
        // The caption shares its parent with the slots, so it must stay out of the horizontal
        // stack; the stack's padding of captionHeight keeps its place free.
        caption.SceneObject.AddPart(new LayoutIgnore());
        var row = kit.Stack(requires, vertical: false, spacing: t.Spacing * 2f, padding: new Padding(0f, 0f, captionHeight, 0f), fit: false);
        row.MainAlign = StackAlign.Center;
        row.StretchCross = false;
        row.CrossAlign = StackAlign.Start;
        // The popup fills slots by index, so requisites past this count are not shown.
        for (int i = 0; i < SkillInfoPopup.RequisiteSlots; i++)
        {
            var slot = kit.Rect(requires, "Require_" + i, AnchorPreset.TopLeft, Vector2.Zero, SkillWidgets.NodeSize);
            slot.SceneObject.AddPart(new EmptyGraphic());
            // The popup looks for the click trigger on the node's direct parent, so it belongs on
            // the slot, with the node immediately beneath. Hiding an unused slot also hides its
            // node.
            slot.SceneObject.AddPart(new UIEventTriggerHelper());
            SkillWidgets.Node(kit, kit.Rect(slot, "Node"));
        }

        var price = kit.Rect(body, "Price", AnchorPreset.StretchTop, new Vector2(0f, requiresTop + captionHeight + SkillWidgets.NodeSize.Y + t.Spacing),
            new Vector2(0f, 56f));
        kit.Panel(price, GameSprites.KitPanelInner);
        kit.Label(price, "Caption", TextRole.Small, AnchorPreset.Left, new Vector2(18f, 0f), new Vector2(250f, 40f), SatelliteSkillTexts.NextLevelPrice,
            anchor: TextAnchor.MiddleLeft).Shrink();
        // No sprite is named here since the popup picks the icon from the skill's cost type.
        var costType = kit.Picture(kit.Rect(price, "Img_CostType", AnchorPreset.Right, new Vector2(230f, 0f), new Vector2(44f, 44f)), GameSprites.Icon, "");
        var cost = kit.Text(price, "Label_Cost", TextRole.Number, AnchorPreset.Right, new Vector2(18f, 0f), new Vector2(200f, 44f), "",
            TextAnchor.MiddleRight);
        cost.ShrinkToFit = true;

        var no = kit.RowButton(shell, "Btn_No", ButtonStyle.Secondary, "", number: 263005);
        var yes = kit.RowButton(shell, "Btn_Yes", ButtonStyle.Confirm, "", number: SatelliteSkillTexts.Train);
        kit.ConfirmOrder(yes, no);
        return shell.Root.SceneObject.AddPart(new SkillInfoPopup
        {
            IsPageName = kind,
            Label_SkillName = name,
            Label_Level = level,
            Label_Desc = desc,
            UpgradeTarget_SkillForm = target,
            Requires = requires,
            Img_CostType = costType,
            Label_Cost = cost,
            Btn_Yes = yes.Trigger(),
            Btn_No = no.Trigger(),
            Btn_BG = shell.Dim.Trigger(),
        });
    }

    public void Preview(UIPage page)
    {
        // An unknown skill number gives null, which OpenSkillInfo ignores, leaving the page
        // unfilled.
        if (page is SkillInfoPopup info) info.OpenSkillInfo(GameDataManager.SkillData.Get_Skill(PreviewSkill), null);
    }
}
