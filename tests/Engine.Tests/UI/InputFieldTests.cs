/*
 * Drives an input field through queued events and clicks, then checks its text, caret and focus.
 * Coupon builds the scene, while Type and Key queue their events and step one frame, so the
 * asserts see the finished edit. A click on the box has to come before typing, because characters
 * reach only a focused field.
 */
using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Input;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using Xunit;

namespace CrystalNebula.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The caller owns the returned host and disposes it. The box is 400x60 around the canvas
    /// centre, 160..560 by 610..670 on screen, so a click at (360, 640) hits it and one at (100,
    /// 100) misses.
    /// </summary>
    private static (HeadlessHost Host, InputField Field) Coupon(int maxLength, InputCharacterFilter filter)
    {
        var host = new HeadlessHost();
        host.World.CreateObject("Events").AddPart(new EventSystem());
        var canvas = Canvas.Create(host.World, "Canvas");
        var box = UiTestScene.Rect(canvas.SceneObject, "Coupon");
        box.SizeDelta = new Vector2(400, 60);
        box.SceneObject.AddPart(new Image { Color = new Color(20, 20, 40) });
        var textRect = UiTestScene.Rect(box.SceneObject, "Text");
        textRect.SetAnchors(Vector2.Zero, Vector2.One);
        textRect.SizeDelta = Vector2.Zero;
        // Neither label is a raycast target, which leaves the press to the box's image, on the
        // same object as the field.
        var label = textRect.SceneObject.AddPart(new Label { Font = UiTestScene.Font(), FontSize = 28, Alignment = TextAnchor.MiddleLeft, RaycastTarget = false });
        var hintRect = UiTestScene.Rect(box.SceneObject, "Hint");
        var hint = hintRect.SceneObject.AddPart(new Label { Font = UiTestScene.Font(), Text = "Enter code", RaycastTarget = false });
        var field = box.SceneObject.AddPart(new InputField { TextLabel = label, Placeholder = hint, MaxLength = maxLength, CharacterFilter = filter });
        return (host, field);
    }

    private static void Type(HeadlessHost host, string text)
    {
        foreach (char c in text) host.World.Input.Enqueue(new InputEvent(InputEventKind.Character, default, Codepoint: c));
        host.Step();
    }

    private static void Key(HeadlessHost host, EditKey key)
    {
        host.World.Input.Enqueue(new InputEvent(InputEventKind.EditKey, default, Key: key));
        host.Step();
    }

    /// <summary>
    /// Typing only reaches a focused field; the filter drops what does not fit, the limit stops at its length,
    /// backspace and caret moves edit in place, and a press elsewhere ends the edit.
    /// </summary>
    [Fact]
    public void A_focused_field_takes_filtered_text_up_to_its_limit()
    {
        var (host, field) = Coupon(8, InputCharacterFilter.Alphanumeric);
        using var owner = host;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        Type(host, "LOST");
        Assert.Equal("", field.Text);

        host.Click(new Vector2(360, 640));
        host.Step();
        Assert.True(field.IsFocused);
        // The dash, space and exclamation mark are dropped, leaving six characters; of the next
        // four only X and Y fit under the limit of 8.
        Type(host, "AB-12 cd!");
        Assert.Equal("AB12cd", field.Text);
        Assert.False(field.Placeholder!.SceneObject.ActiveSelf);
        Type(host, "XYZW");
        Assert.Equal("AB12cdXY", field.Text);

        // AB12cdXY loses its Y, the caret goes to 0 and then 1, and Delete takes the B after it:
        // A12cdX, caret still at 1.
        Key(host, EditKey.Backspace);
        Key(host, EditKey.Home);
        Key(host, EditKey.Right);
        Key(host, EditKey.Delete);
        Assert.Equal("A12cdX", field.Text);
        Assert.Equal(1, field.CaretPosition);
        Assert.Equal("A12cdX", field.TextLabel!.Text);

        host.Click(new Vector2(100, 100));
        host.Step();
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "A12cdX" }, ended);
        Type(host, "Q");
        Assert.Equal("A12cdX", field.Text);
    }

    /// <summary>While focused the caret blinks at the text's end.</summary>
    [Fact]
    public void The_caret_shows_at_the_end_of_the_text_while_focused()
    {
        // A MaxLength of 0 sets no limit here: all five characters go in, and four glyphs are
        // drawn because the space has none.
        var (host, field) = Coupon(0, InputCharacterFilter.None);
        using var owner = host;
        host.Click(new Vector2(360, 640));
        host.Step();
        Type(host, "코드 12");
        var caret = Assert.Single(host.Renderer.Commands, c => c.Kind == DrawCommandKind.Line);
        var glyphs = host.Renderer.Commands.Where(c => c.Kind == DrawCommandKind.Glyph).ToList();
        Assert.Equal(4, glyphs.Count);
        Assert.True(caret.From.X > glyphs[^1].From.X);
        // The recorded commands are those of the latest frame, so a caret in its off phase leaves
        // no Line.
        host.RunFor(0.6f);
        Assert.DoesNotContain(host.Renderer.Commands, c => c.Kind == DrawCommandKind.Line);
    }
}
