using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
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
        Reward(kit, cell, new Vector2(18f, 18f));
        kit.Label(kit.Rect(cell, "Label_Subject", new Padding(TextLeft, TextRight, 16f, DailyCellHeight - 16f - 40f)), TextRole.Heading,
            anchor: TextAnchor.MiddleLeft, shrink: true);
        kit.Label(kit.Rect(cell, "Label_Desc", new Padding(TextLeft, TextRight, 60f, 12f)), TextRole.Small,
            anchor: TextAnchor.UpperLeft, wrap: true, shrink: true);
        ClearButton(kit, cell, QuestTexts.Claim, Vector2.Zero);
        var cover = kit.Rect(cell, "Obj_ClearedCover", AnchorPreset.Right, new Vector2(22f, 0f), new Vector2(ButtonWidth, ButtonHeight));
        kit.Fill(cover, kit.Theme.Backdrop);
        var done = kit.Text(kit.Rect(cover, "Label"), TextRole.Button, "");
        done.Color = kit.Theme.Positive;
        kit.LabelFor(done, QuestTexts.Cleared);
        cover.SceneObject.SetActive(false);
        return cell.SceneObject.AddPart(new DailyQuestForm());
    }

    /// <summary>A capture cell of the mission panel, for one ship key, with its two texts.</summary>
    internal static MissionForm MissionCell(PageKit kit, RectNode cell, int key, int subject, int desc)
    {
        kit.Panel(cell, GameSprites.KitPanelInner);
        kit.Label(kit.Rect(cell, "Label_Subject", new Padding(20f, 20f, 16f, MissionCellHeight - 16f - 40f)), TextRole.Heading, subject,
            anchor: TextAnchor.MiddleLeft, shrink: true);
        kit.Label(kit.Rect(cell, "Label_Desc", new Padding(20f, 20f, 62f, ButtonHeight + 28f)), TextRole.Small, desc,
            anchor: TextAnchor.UpperLeft, wrap: true, shrink: true);
        Reward(kit, cell, new Vector2(20f, MissionCellHeight - 20f - 64f), sideways: true);
        ClearButton(kit, cell, QuestTexts.Collect, new Vector2(0f, MissionCellHeight * 0.5f - ButtonHeight * 0.5f - 18f));
        cell.SceneObject.SetActive(false);
        return cell.SceneObject.AddPart(new MissionForm { IDX = key, MissionType = (byte)(key >= CommandShipKey ? 2 : 1) });
    }

    /// <summary>The reward's icon ("Img_CostIcon") with its amount ("Label_CostValue") below it, or beside it.</summary>
    private static void Reward(PageKit kit, RectNode cell, Vector2 at, bool sideways = false)
    {
        const float Icon = 64f;
        kit.Picture(kit.Rect(cell, "Img_CostIcon", AnchorPreset.TopLeft, at, new Vector2(Icon, Icon)), GameSprites.Icon, "Icon_Cube");
        var amountAt = sideways ? at + new Vector2(Icon + 10f, 14f) : at + new Vector2(-12f, Icon + 6f);
        kit.Text(cell, "Label_CostValue", TextRole.Number, AnchorPreset.TopLeft, amountAt, new Vector2(sideways ? 180f : 88f, 36f), "",
            sideways ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter).ShrinkToFit = true;
    }

    /// <summary>The clear button on the cell's right ("Btn_Clear"), with its pulsing ready glow ("Effect_ClearReady") behind it.</summary>
    private static void ClearButton(PageKit kit, RectNode cell, int caption, Vector2 offset)
    {
        var glow = kit.Rect(cell, "Effect_ClearReady", AnchorPreset.Right, offset + new Vector2(10f, 0f), new Vector2(ButtonWidth + 24f, ButtonHeight + 24f));
        kit.Panel(glow, GameSprites.KitTabOn);
        kit.Pulse(glow);
        glow.SceneObject.SetActive(false);
        kit.Button(cell, "Btn_Clear", ButtonStyle.Confirm, "", AnchorPreset.Right, offset + new Vector2(22f, 0f),
            new Vector2(ButtonWidth, ButtonHeight), number: caption);
    }
}
