using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;

namespace CrystalNebula.UI.Kit;

// Tab strips: a row of equally wide tab buttons under one tab control.
public sealed partial class PageKit
{
    /// <summary>
    /// A tab control named <paramref name="name"/> over a row of <paramref name="size"/>, with one tab button per entry
    /// of <paramref name="tabs"/> (its tab number and the text number of its caption), equally wide, left to right.
    /// Each button ("Tab_N") shows its plain face ("Base") or its chosen face ("Select") in
    /// <see cref="TabChangeMode.Image"/> mode, with its caption ("Label") on top; the control starts on the first tab.
    /// </summary>
    public TabControl TabStrip(RectNode parent, string name, AnchorPreset preset, Vector2 offset, Vector2 size,
        IReadOnlyList<(int Number, int Text)> tabs, bool local = false)
    {
        ArgumentNullException.ThrowIfNull(tabs);
        var row = Rect(parent, name, preset, offset, size);
        var control = row.SceneObject.AddPart(new TabControl { StartTabNumber = tabs.Count > 0 ? tabs[0].Number : 0 });
        if (tabs.Count == 0) return control;
        float gap = Theme.Spacing * 0.4f;
        float width = (size.X - gap * (tabs.Count - 1)) / tabs.Count;
        for (int i = 0; i < tabs.Count; i++)
        {
            var (number, text) = tabs[i];
            var tab = Rect(row, "Tab_" + number.ToString(System.Globalization.CultureInfo.InvariantCulture), AnchorPreset.TopLeft,
                new Vector2(i * (width + gap), 0f), new Vector2(width, size.Y));
            // The tab's own invisible target takes the touch whichever face shows.
            tab.SceneObject.AddPart(new EmptyGraphic());
            var face = Panel(Rect(tab, "Base"), GameSprites.KitTab);
            var chosen = Panel(Rect(tab, "Select"), GameSprites.KitTabOn);
            var caption = Text(Rect(tab, "Label", new Padding(6f, 6f, 4f, 4f)), TextRole.Button, "");
            caption.ShrinkToFit = true;
            LabelFor(caption, text, local);
            control.Btn_TabList.Add(tab.SceneObject.AddPart(new TabButton
            {
                TabNumber = number,
                Btn_Tab = tab.SceneObject.AddPart(new UIEventTriggerHelper()),
                TabChangeMode = TabChangeMode.Image,
                Img_Base = face,
                Img_Select = chosen,
            }));
        }
        return control;
    }

    /// <summary>
    /// A tab strip of tabs numbered from 1 in order, captioned by <paramref name="captions"/>; the control marks
    /// <paramref name="start"/> at its set-up. The page binds its action and opens a tab itself.
    /// </summary>
    public TabControl Tabs(RectNode parent, string name, AnchorPreset preset, Vector2 offset, Vector2 size, IReadOnlyList<int> captions, int start = 1)
    {
        ArgumentNullException.ThrowIfNull(captions);
        var tabs = new (int Number, int Text)[captions.Count];
        for (int i = 0; i < captions.Count; i++) tabs[i] = (i + 1, captions[i]);
        var control = TabStrip(parent, name, preset, offset, size, tabs);
        control.StartTabNumber = start;
        return control;
    }
}
