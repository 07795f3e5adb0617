using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Quest;

// The quest window's cells: daily quest, boss-capture mission and campaign quest.
public sealed partial class QuestPopupBuilder
{
    private const float ButtonWidth = 164f, ButtonHeight = 76f;
    private const float TextLeft = 112f, TextRight = ButtonWidth + 44f;

    /// <summary>
    /// The daily quest cell: the reward's icon and amount on the left, the title and the description with its
    /// progress, and the clear button with its ready glow behind it and its cover (which lets taps through) above it.
    /// </summary>
    internal static DailyQuestForm DailyCell(PageKit kit, RectNode cell)
    {
        kit.Panel(cell, GameSprites.KitPanelInner);
        var reward = Reward(kit, cell, new Vector2(18f, 18f));
        var subject = kit.Label(kit.Rect(cell, "Label_Subject", new Padding(TextLeft, TextRight, 16f, DailyCellHeight - 16f - 40f)), TextRole.Heading,
            anchor: TextAnchor.MiddleLeft, shrink: true);
        var desc = kit.Label(kit.Rect(cell, "Label_Desc", new Padding(TextLeft, TextRight, 60f, 12f)), TextRole.Small,
            anchor: TextAnchor.UpperLeft, wrap: true, shrink: true);
        var clear = ClearButton(kit, cell, QuestTexts.Claim, Vector2.Zero);
        var cover = kit.MayOverlap(kit.Rect(cell, "Obj_ClearedCover", AnchorPreset.Right, new Vector2(22f, 0f), new Vector2(ButtonWidth, ButtonHeight)));
        kit.Fill(cover, kit.Theme.Backdrop);
        var done = kit.Text(kit.Rect(cover, "Label"), TextRole.Button, "");
        done.Color = kit.Theme.Positive;
        kit.LabelFor(done, QuestTexts.Cleared);
        cover.SceneObject.SetActive(false);
        return cell.SceneObject.AddPart(new DailyQuestForm
        {
            Label_Subject = subject,
            Label_Desc = desc,
            Img_CostIcon = reward.Icon,
            Label_CostValue = reward.Amount,
            Btn_Clear = clear.Look.Trigger(),
            Look_Clear = clear.Look,
            Effect_ClearReady = clear.Glow,
            Obj_ClearedCover = cover.SceneObject,
        });
    }

    /// <summary>A capture cell of the mission panel, for one ship key, with its two texts.</summary>
    internal static MissionForm MissionCell(PageKit kit, RectNode cell, int key, int subject, int desc)
    {
        kit.Panel(cell, GameSprites.KitPanelInner);
        var subjectLabel = kit.Label(kit.Rect(cell, "Label_Subject", new Padding(20f, 20f, 16f, MissionCellHeight - 16f - 40f)), TextRole.Heading, subject,
            anchor: TextAnchor.MiddleLeft, shrink: true);
        var descLabel = kit.Label(kit.Rect(cell, "Label_Desc", new Padding(20f, 20f, 62f, ButtonHeight + 28f)), TextRole.Small, desc,
            anchor: TextAnchor.UpperLeft, wrap: true, shrink: true);
        var reward = Reward(kit, cell, new Vector2(20f, MissionCellHeight - 20f - 64f), sideways: true);
        var clear = ClearButton(kit, cell, QuestTexts.Collect, new Vector2(0f, MissionCellHeight * 0.5f - ButtonHeight * 0.5f - 18f));
        cell.SceneObject.SetActive(false);
        return cell.SceneObject.AddPart(new MissionForm
        {
            IDX = key,
            MissionType = (byte)(key >= CommandShipKey ? 2 : 1),
            Label_Subject = subjectLabel,
            Label_Desc = descLabel,
            Img_CostIcon = reward.Icon,
            Label_CostValue = reward.Amount,
            Btn_Clear = clear.Look.Trigger(),
            Look_Clear = clear.Look,
            Effect_ClearReady = clear.Glow,
        });
    }

    /// <summary>The reward's icon ("Img_CostIcon") with its amount ("Label_CostValue") below it, or beside it.</summary>
    private static (Image Icon, Label Amount) Reward(PageKit kit, RectNode cell, Vector2 at, bool sideways = false)
    {
        const float Icon = 64f;
        var icon = kit.Picture(kit.Rect(cell, "Img_CostIcon", AnchorPreset.TopLeft, at, new Vector2(Icon, Icon)), GameSprites.Icon, "Icon_Cube");
        var amountAt = sideways ? at + new Vector2(Icon + 10f, 14f) : at + new Vector2(-12f, Icon + 6f);
        var amount = kit.Text(cell, "Label_CostValue", TextRole.Number, AnchorPreset.TopLeft, amountAt, new Vector2(sideways ? 180f : 88f, 36f), "",
            sideways ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter);
        amount.ShrinkToFit = true;
        return (icon, amount);
    }

    /// <summary>
    /// The clear button on the cell's right ("Btn_Clear"), not yet ready until its cell says otherwise, with its pulsing
    /// ready glow ("Effect_ClearReady") behind it.
    /// </summary>
    private static (SceneObject Glow, ControlLook Look) ClearButton(PageKit kit, RectNode cell, int caption, Vector2 offset)
    {
        var glow = kit.Rect(cell, "Effect_ClearReady", AnchorPreset.Right, offset + new Vector2(10f, 0f), new Vector2(ButtonWidth + 24f, ButtonHeight + 24f));
        kit.Panel(glow, GameSprites.KitTabOn);
        kit.Pulse(glow);
        glow.SceneObject.SetActive(false);
        var look = kit.StateButton(cell, "Btn_Clear", ControlState.NotYet, AnchorPreset.Right, offset + new Vector2(22f, 0f),
            new Vector2(ButtonWidth, ButtonHeight), caption);
        look.Button.Interactable = false;
        return (glow.SceneObject, look);
    }
}
