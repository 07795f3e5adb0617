using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;

namespace CrystalNebula.UI.Kit;

/// <summary>
/// What page builders build with: rectangles by anchor preset, texts by role, panels, pictures, buttons, gauges
/// and the popup shell, all in the theme's fonts, colours and pictures. Names given here are the object names that
/// the pages' widget fields bind to, so keep them as the fields name them.
/// </summary>
public sealed partial class PageKit
{
    public PageKit(World world, UiTheme theme)
    {
        World = world ?? throw new ArgumentNullException(nameof(world));
        Theme = theme ?? throw new ArgumentNullException(nameof(theme));
    }

    public World World { get; }

    public UiTheme Theme { get; }

    /// <summary>A rectangle filling <paramref name="parent"/>.</summary>
    public RectNode Rect(SceneObject parent, string name, Padding inset = default) => UiFactory.Rect(parent, name).Fill(inset);

    public RectNode Rect(RectNode parent, string name, Padding inset = default) => Rect(parent.SceneObject, name, inset);

    public RectNode Rect(RectNode parent, string name, AnchorPreset preset, Vector2 offset = default, Vector2 size = default, float margin = 0f) =>
        UiFactory.Rect(parent.SceneObject, name).Place(preset, offset, size, margin);

    /// <summary>A text in the role's font, size and colour on <paramref name="rect"/>; titles and captions get an outline.</summary>
    public Label Text(RectNode rect, TextRole role, string text = "", TextAnchor anchor = TextAnchor.MiddleCenter, bool wrap = false)
    {
        var style = Theme.Style(role);
        var label = rect.SceneObject.AddPart(new Label
        {
            Font = style.Font,
            FontSize = style.Size,
            Color = style.Color,
            Text = text,
            Alignment = anchor,
            Wrap = wrap,
            RaycastTarget = false,
        });
        if (role is TextRole.Title or TextRole.Button or TextRole.Number or TextRole.Display)
        {
            label.OutlineColor = Theme.Outline;
            label.OutlineWidth = role switch { TextRole.Display => 4f, TextRole.Title => 2.5f, _ => 1.5f };
        }
        return label;
    }

    public Label Text(RectNode parent, string name, TextRole role, AnchorPreset preset, Vector2 offset, Vector2 size, string text = "",
        TextAnchor anchor = TextAnchor.MiddleCenter, bool wrap = false) =>
        Text(Rect(parent, name, preset, offset, size), role, text, anchor, wrap);

    /// <summary>
    /// A text bound to a text number on <paramref name="rect"/>: the role's look, and a label that shows the number's
    /// text in the current language (from the built-in texts when <paramref name="local"/>) and redraws when the
    /// language changes. A number of 0 leaves it empty until the page sets one. With <paramref name="shrink"/> the text
    /// scales down to stay inside its rectangle (names and captions whose length differs between languages).
    /// </summary>
    public UILabelText Label(RectNode rect, TextRole role, int number = 0, bool local = false, TextAnchor anchor = TextAnchor.MiddleCenter,
        bool wrap = false, bool shrink = false)
    {
        Text(rect, role, "", anchor, wrap).ShrinkToFit = shrink;
        return rect.SceneObject.AddPart(new UILabelText { Label_Number = number, UseLocalText = local });
    }

    /// <summary>Binds an existing text (a popup's title, a button's caption) to a text number.</summary>
    public UILabelText LabelFor(Label text, int number = 0, bool local = false) =>
        text.SceneObject.AddPart(new UILabelText { Label_Number = number, UseLocalText = local });

    public UILabelText Label(RectNode parent, string name, TextRole role, AnchorPreset preset, Vector2 offset, Vector2 size, int number = 0,
        bool local = false, TextAnchor anchor = TextAnchor.MiddleCenter, bool wrap = false, bool shrink = false) =>
        Label(Rect(parent, name, preset, offset, size), role, number, local, anchor, wrap, shrink);

    /// <summary>A nine-sliced kit picture (a window frame by default) behind <paramref name="rect"/>'s content.</summary>
    public Image Panel(RectNode rect, string sprite = GameSprites.KitPanel, bool raycast = false) =>
        rect.SceneObject.AddPart(new Image { Sprite = Theme.Sprite(sprite), Type = ImageType.Sliced, RaycastTarget = raycast });

    /// <summary>A flat colour over the rectangle; one that takes hits stops the pointer there.</summary>
    public Image Fill(RectNode rect, Color color, bool raycast = false) =>
        rect.SceneObject.AddPart(new Image { Color = color, RaycastTarget = raycast });

    /// <summary>A picture of the catalogue, kept to its aspect inside the rectangle.</summary>
    public Image Picture(RectNode rect, string package, string name, bool raycast = false) =>
        rect.SceneObject.AddPart(new Image { Sprite = Theme.Sprite(package, name), PreserveAspect = true, RaycastTarget = raycast });

    /// <summary>
    /// A button: its picture in the style's colours (pressed face while held), a caption child named "Label" (bound to
    /// text number <paramref name="number"/> when it is above 0, else showing <paramref name="caption"/>), the engine's
    /// button part for the look and the trigger helper through which the page binds its clicks in its set-up.
    /// </summary>
    public Button Button(RectNode parent, string name, ButtonStyle style, string caption, AnchorPreset preset = AnchorPreset.Center,
        Vector2 offset = default, Vector2? size = null, int number = 0, bool local = false)
    {
        var rect = Rect(parent, name, preset, offset, size ?? new Vector2(Theme.ButtonWidth, Theme.ButtonHeight));
        rect.SceneObject.AddPart(new Image { Sprite = Theme.Button(style), Type = ImageType.Sliced });
        var labelRect = Rect(rect, "Label", new Padding(12f, 12f, 4f, 8f));
        var label = Text(labelRect, TextRole.Button, caption);
        label.ShrinkToFit = true;
        UILabelText? numbered = number > 0 ? labelRect.SceneObject.AddPart(new UILabelText { Label_Number = number, UseLocalText = local }) : null;
        rect.SceneObject.AddPart(new UIEventTriggerHelper());
        var button = rect.SceneObject.AddPart(new Button { PressedSprite = Theme.Button(style, pressed: true) });
        rect.SceneObject.AddPart(new ButtonCaption { Text = label, Number = numbered });
        return button;
    }

    /// <summary>
    /// A button that shows a <see cref="ControlState"/> in the theme's look of it (<paramref name="state"/> to start
    /// with); the page changes it through the returned look.
    /// </summary>
    public ControlLook StateButton(RectNode parent, string name, ControlState state, AnchorPreset preset, Vector2 offset, Vector2 size, int number)
    {
        var button = Button(parent, name, Theme.Look(state).Face, "", preset, offset, size, number);
        var look = button.SceneObject.AddPart(new ControlLook(Theme, button, button.SceneObject.GetPart<Image>()!, button.Caption()));
        look.Show(state);
        return look;
    }

    /// <summary>A round close mark in the top-right corner of <paramref name="frame"/>, left alone by its layouts.</summary>
    public Button CloseButton(RectNode frame, string name = "Btn_Close")
    {
        float s = Theme.CloseSize;
        var rect = Rect(frame, name, AnchorPreset.TopRight, new Vector2(-s * 0.3f, -s * 0.3f), new Vector2(s, s));
        rect.SceneObject.AddPart(new LayoutIgnore());
        rect.SceneObject.AddPart(new Image { Sprite = Theme.Sprite(GameSprites.KitClose), PreserveAspect = true });
        rect.SceneObject.AddPart(new UIEventTriggerHelper());
        return rect.SceneObject.AddPart(new Button());
    }

    /// <summary>A horizontal gauge: a track and a fill named "Fill" whose amount is the shown fraction.</summary>
    public Image Gauge(RectNode parent, string name, AnchorPreset preset, Vector2 offset, Vector2 size, float amount = 0f)
    {
        var rect = Rect(parent, name, preset, offset, size);
        Panel(rect, GameSprites.KitGaugeTrack);
        var fill = Rect(rect, "Fill", new Padding(3f, 3f, 3f, 3f)).SceneObject.AddPart(new Image
        {
            Sprite = Theme.Sprite(GameSprites.KitGaugeFill),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillOrigin = FillOrigin.Left,
            FillAmount = amount,
            RaycastTarget = false,
        });
        return fill;
    }

    /// <summary>A vertical (or horizontal) stack over <paramref name="rect"/> with the theme's spacing.</summary>
    public StackLayout Stack(RectNode rect, bool vertical = true, float? spacing = null, Padding padding = default, bool fit = true) =>
        rect.SceneObject.AddPart(new StackLayout
        {
            Vertical = vertical,
            Spacing = spacing ?? Theme.Spacing,
            Padding = padding,
            FitContent = fit,
        });

    /// <summary>An invisible area that takes the pointer, with the trigger helper the page binds its taps to.</summary>
    public UIEventTriggerHelper TapArea(RectNode parent, string name)
    {
        var rect = Rect(parent, name);
        rect.SceneObject.AddPart(new EmptyGraphic());
        return rect.SceneObject.AddPart(new UIEventTriggerHelper());
    }

    /// <summary>
    /// A slow pulse of the rectangle's graphic between full and <paramref name="low"/> alpha, looping while the object
    /// is shown; switching the animator off leaves the graphic where the pulse stood.
    /// </summary>
    public Animator Blink(RectNode rect, float period = 1.2f, float low = 0.3f)
    {
        var clip = new AnimationClip(BlinkState, period, loop: true);
        clip.Track("", ClipProperty.Alpha).Key(0f, 1f).Key(period * 0.5f, low).Key(period, 1f);
        // The state goes in before the part: an animator added to a shown object plays its default state at once.
        var animator = new Animator { DefaultState = BlinkState };
        animator.AddState(clip);
        return rect.SceneObject.AddPart(animator);
    }

    public const string BlinkState = "Blink";

    /// <summary>
    /// Marks <paramref name="decoration"/> (and what is inside it) as drawn on purpose over the controls before it: a
    /// badge on a button's corner, a glow around a cell. Only for pictures meant to lie there; others move instead.
    /// </summary>
    public RectNode MayOverlap(RectNode decoration)
    {
        ArgumentNullException.ThrowIfNull(decoration);
        decoration.SceneObject.GetOrAddPart<LayoutOverlap>();
        return decoration;
    }

    /// <summary>A live object is one the kit may build into; a destroyed parent is a builder's bug.</summary>
    internal static void RequireAlive(SceneObject obj)
    {
        if (!EngineObject.IsAlive(obj)) throw new InvalidOperationException("Building into a destroyed object '" + obj.Name + "'.");
    }
}
