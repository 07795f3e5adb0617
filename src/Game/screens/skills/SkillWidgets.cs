/*
 * Builds the widget trees of the skill screens in code instead of loading them from a template.
 * Page lays out a masked, scrolling grid and fills it with a fixed number of hidden slots, passing
 * each one to Node or UpgradeCell according to the layout. Those two add their children under the
 * rect they are given and attach to that same rect a form that refers to the parts that change
 * later. The class keeps no state between calls; sizes are constants here, while spacing and
 * sprites come from the kit's theme.
 */
using System.Globalization;
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.Engine.UI.Scrolling;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Screens.Skills;

/// <summary>
/// Builds the skill pieces: a tree node, an upgrade cell, and a skill list page of either layout holding a fixed
/// number of them (the most skills a category has, with room to spare); each form gets its widgets from here.
/// </summary>
public static class SkillWidgets
{
    /// <summary>
    /// Page uses this as the grid's cell size and Node uses its width for the level label, so
    /// changing it moves both together.
    /// </summary>
    public static readonly Vector2 NodeSize = new(140f, 176f);
    /// <summary>
    /// The width has to hold the texts, which run from 138 to 428 (138 + 290), beside the 170 wide
    /// button and its 18 margin.
    /// </summary>
    public static readonly Vector2 UpgradeCellSize = new(632f, 150f);

    /// <summary>Nodes a tree page holds; the largest category of the tables has 18 skills.</summary>
    public const int TreeCapacity = 24;

    /// <summary>Upgrade cells a list page holds.</summary>
    public const int ListCapacity = TreeCapacity;

    /// <summary>
    /// A full tree page of 24 nodes makes 6 rows of 4.
    /// </summary>
    public const int TreeColumns = 4;
    /// <summary>
    /// Serves both as the height of the bottom row and, with the theme spacing added, as the room
    /// the scroll view leaves free for it, so the two can't drift apart.
    /// </summary>
    public const float BottomHeight = 96f;

    /// <summary>
    /// Fills the given rect with one tree node and returns the form attached to it. The rect itself
    /// is neither sized nor positioned here; that is left to the caller.
    /// </summary>
    public static SkillNodeForm Node(PageKit kit, RectNode rect)
    {
        var t = kit.Theme;
        var effect = kit.Rect(rect, "Obj_EffectUpgrade", AnchorPreset.Top, new Vector2(0f, -10f), new Vector2(160f, 160f));
        // The glow is wider than the 116 button by 22 on either side, so it must not take raycasts
        // that belong to the button or its neighbours.
        effect.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.KitGlow), PreserveAspect = true, RaycastTarget = false });
        effect.SceneObject.SetActive(false);
        var button = kit.Rect(rect, "Btn_Skill", AnchorPreset.Top, new Vector2(0f, 6f), new Vector2(116f, 116f));
        // The panel is the raycast surface of the node, and the trigger added next to it on the
        // same object is what the form exposes as Btn_Skill.
        kit.Panel(button, GameSprites.KitPanelInner, raycast: true);
        var trigger = button.SceneObject.AddPart(new UIEventTriggerHelper());
        var icon = kit.Picture(kit.Rect(button, "Img_Skill", new Padding(8f, 8f, 8f, 8f)), GameSprites.Icon, "");
        var lockMark = kit.Rect(button, "Obj_Unlock", AnchorPreset.BottomRight, new Vector2(-4f, -4f), new Vector2(44f, 44f));
        lockMark.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.KitLock), PreserveAspect = true, RaycastTarget = false });
        lockMark.SceneObject.SetActive(false);
        var level = kit.Label(rect, "Label_Lv", TextRole.Number, AnchorPreset.Bottom, new Vector2(0f, 4f), new Vector2(NodeSize.X, 44f));
        level.Shrink();
        // Label_Lv and Label_LvText both come from the one level label: the first is its text
        // part, the second the label itself.
        return rect.SceneObject.AddPart(new SkillNodeForm
        {
            Label_Lv = level.Text(),
            Label_LvText = level,
            Img_Skill = icon,
            Btn_Skill = trigger,
            Obj_Unlock = lockMark.SceneObject,
            Obj_EffectUpgrade = effect.SceneObject,
        });
    }

    /// <summary>
    /// Fills the given rect with one row of the list layout: icon and glow at the left, name over
    /// description in the middle, price over button at the right. The panel does not ask for
    /// raycasts as the one in Node does; input goes through the contract button.
    /// </summary>
    public static SkillUpgradeForm UpgradeCell(PageKit kit, RectNode rect)
    {
        var t = kit.Theme;
        kit.Panel(rect, GameSprites.KitPanelInner);
        var icon = kit.Picture(kit.Rect(rect, "Img_SkillIcon", AnchorPreset.Left, new Vector2(18f, 0f), new Vector2(104f, 104f)), GameSprites.Icon, "");
        var effect = kit.Rect(rect, "Obj_EffectUpgrade", AnchorPreset.Left, new Vector2(0f, 0f), new Vector2(140f, 140f));
        effect.SceneObject.AddPart(new Image { Sprite = t.Sprite(GameSprites.KitGlow), PreserveAspect = true, RaycastTarget = false });
        effect.SceneObject.SetActive(false);
        var name = kit.Label(rect, "Label_Name", TextRole.Heading, AnchorPreset.TopLeft, new Vector2(138f, 14f), new Vector2(290f, 40f),
            anchor: TextAnchor.MiddleLeft);
        name.Shrink();
        var desc = kit.Label(rect, "Label_Desc", TextRole.Small, AnchorPreset.TopLeft, new Vector2(138f, 58f), new Vector2(290f, 80f),
            anchor: TextAnchor.UpperLeft, wrap: true);
        // The icon's offset of 146 clears the price text, which takes 18 + 124 = 142 from the same
        // corner, leaving 4 between them.
        var costIcon = kit.Picture(kit.Rect(rect, "Img_Cost", AnchorPreset.TopRight, new Vector2(146f, 14f), new Vector2(36f, 36f)), GameSprites.Icon, "");
        var cost = kit.Text(rect, "Label_Cost", TextRole.Number, AnchorPreset.TopRight, new Vector2(18f, 14f), new Vector2(124f, 36f), "", TextAnchor.MiddleRight);
        cost.ShrinkToFit = true;
        var contract = kit.Button(rect, "Btn_Contract", ButtonStyle.Confirm, "", AnchorPreset.BottomRight, new Vector2(18f, 14f), new Vector2(170f, 68f),
            number: SatelliteSkillTexts.Upgrade);
        return rect.SceneObject.AddPart(new SkillUpgradeForm
        {
            Label_Name = name,
            Img_SkillIcon = icon,
            Label_Desc = desc,
            Btn_Contract = contract.Trigger(),
            Img_Cost = costIcon,
            Label_Cost = cost,
            Obj_EffectUpgrade = effect.SceneObject,
        });
    }

    /// <summary>
    /// A skill list page filling <paramref name="parent"/> (<paramref name="width"/> wide): a scrolling grid of tree nodes over a row with the price
    /// of the category's next level and the untrain button (<see cref="SkillListTab.Normal"/>), or a scrolling column
    /// of upgrade cells (<see cref="SkillListTab.Scroll"/>).
    /// </summary>
    public static SkillListPage Page(PageKit kit, RectNode parent, string name, float width, SkillListTab layout, string costIconName)
    {
        var t = kit.Theme;
        var root = kit.Rect(parent, name);
        // Any layout other than Normal is built as the upgrade list.
        bool tree = layout == SkillListTab.Normal;
        var view = kit.Rect(root, "ScrollRect_ChildGrid", new Padding(0f, 0f, 0f, tree ? BottomHeight + t.Spacing : 0f));
        view.SceneObject.AddPart(new EmptyGraphic());
        view.SceneObject.AddPart(new RectMask());
        // Starts with no size of its own: the anchor stretches it to the view's width and the size
        // fitter below sets its height.
        var content = kit.Rect(view, "Content", AnchorPreset.StretchTop, Vector2.Zero, Vector2.Zero);
        var cell = tree ? NodeSize : UpgradeCellSize;
        int columns = tree ? TreeColumns : 1;
        float gap = t.Spacing;
        // Splits the width left over by the columns and the gaps between them, which centres the
        // grid. With a width of 700 and a gap of 12, the tree needs 4 × 140 + 3 × 12 = 596, so
        // each side gets 52. A width too small for the columns gives 0, not a negative padding.
        float side = MathF.Max(0f, (width - columns * cell.X - (columns - 1) * gap) * 0.5f);
        content.SceneObject.AddPart(new GridLayoutGroup
        {
            CellSize = cell,
            Spacing = new Vector2(gap, gap),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = columns,
            Padding = new Padding(side, side, gap * 0.5f, gap),
        });
        content.SceneObject.AddPart(new SizeFitter { FitWidth = false, FitHeight = true });
        var scroll = view.SceneObject.AddPart(new ScrollView { Content = content, Horizontal = false, Vertical = true, MovementType = ScrollMovement.Clamped });
        // These three stay null in the list layout, which has no bottom row, so users of the page
        // must expect that.
        Label? costDesc = null;
        Image? costType = null;
        Button? untrain = null;
        int count = tree ? TreeCapacity : ListCapacity;
        for (int i = 0; i < count; i++)
        {
            // Names run from Cell_00 to Cell_23; the invariant culture keeps them the same under
            // every locale.
            var slot = kit.Rect(content, "Cell_" + i.ToString("00", CultureInfo.InvariantCulture), AnchorPreset.TopLeft, Vector2.Zero, cell);
            if (tree) Node(kit, slot);
            else UpgradeCell(kit, slot);
            // Slots are built up front and left inactive, so showing a skill means activating a
            // slot, and a category can't show more skills than the capacity.
            slot.SceneObject.SetActive(false);
        }
        if (tree)
        {
            // Parented to the root and not to the scrolling content, so the price and the untrain
            // button stay in place while the nodes scroll.
            var bottom = kit.Rect(root, "Bottom", AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(0f, BottomHeight));
            kit.Panel(bottom, GameSprites.KitPanelInner);
            kit.Label(bottom, "Label_Caption", TextRole.Small, AnchorPreset.TopLeft, new Vector2(20f, 8f), new Vector2(300f, 30f),
                SatelliteSkillTexts.NextLevelPrice, anchor: TextAnchor.MiddleLeft).Shrink();
            costType = kit.Picture(kit.Rect(bottom, "Img_CostType", AnchorPreset.BottomLeft, new Vector2(20f, 10f), new Vector2(44f, 44f)), GameSprites.Icon, costIconName);
            costDesc = kit.Text(bottom, "Label_CostDesc", TextRole.Number, AnchorPreset.BottomLeft, new Vector2(72f, 10f), new Vector2(250f, 44f), "",
                TextAnchor.MiddleLeft);
            costDesc.ShrinkToFit = true;
            untrain = kit.Button(bottom, "Btn_UntrainSkill", ButtonStyle.Danger, "", AnchorPreset.Right, new Vector2(16f, 0f), new Vector2(200f, 70f),
                number: SatelliteSkillTexts.Untrain);
        }
        // The cost icon name is stored for both layouts, though only the tree creates a picture
        // from it here.
        return root.SceneObject.AddPart(new SkillListPage
        {
            SkillTabType = layout,
            CostIconName = costIconName,
            ScrollRect_ChildGrid = scroll,
            childGrid = content,
            Label_CostDesc = costDesc,
            Img_CostType = costType,
            Btn_UntrainSkill = untrain?.Trigger(),
        });
    }
}
