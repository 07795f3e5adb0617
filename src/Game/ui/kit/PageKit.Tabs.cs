using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

// Tab strips: a row of tab buttons under one control, each showing the chosen face while its tab is open.
public sealed partial class PageKit
{
    /// <summary>
    /// A tab strip named <paramref name="name"/>: one tab per text number, side by side across the rectangle, tab n
    /// ("Tab_n", numbered from 1) captioned by <paramref name="captions"/>[n − 1]. The control marks
    /// <paramref name="start"/> at its set-up; the page binds its action and opens a tab itself.
    /// </summary>
    public TabControl Tabs(RectNode parent, string name, AnchorPreset preset, Vector2 offset, Vector2 size, IReadOnlyList<int> captions, int start = 1)
    {
        ArgumentNullException.ThrowIfNull(captions);
        var rect = Rect(parent, name, preset, offset, size);
        var row = Stack(rect, vertical: false, spacing: Theme.Spacing * 0.5f, fit: false);
        row.StretchCross = true;
        row.MainAlign = StackAlign.Center;
        float width = captions.Count == 0 ? 0f : (size.X - Theme.Spacing * 0.5f * (captions.Count - 1)) / captions.Count;
        var off = Theme.Sprite(GameSprites.KitTab);
        var on = Theme.Sprite(GameSprites.KitTabOn);
        var buttons = new List<TabButton?>(captions.Count);
        for (int i = 0; i < captions.Count; i++)
        {
            var tab = Rect(rect, "Tab_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), AnchorPreset.TopLeft, Vector2.Zero,
                new Vector2(width, size.Y));
            var face = tab.SceneObject.AddPart(new Image { Sprite = off, Type = ImageType.Sliced });
            var label = Label(Rect(tab, "Label", new Padding(10f, 10f, 4f, 6f)), TextRole.Button, captions[i]);
            label.SceneObject.GetPart<Label>()!.ShrinkToFit = true;
            var trigger = tab.SceneObject.AddPart(new UIEventTriggerHelper());
            buttons.Add(tab.SceneObject.AddPart(new TabButton
            {
                TabNumber = i + 1,
                Btn_Tab = trigger,
                TabChangeMode = TabChangeMode.Sprite,
                Img_Base = face,
                Sprite_Select = on,
                Sprite_UnSelect = off,
            }));
        }
        return rect.SceneObject.AddPart(new TabControl { StartTabNumber = start, Btn_TabList = buttons });
    }
}
