/*
 * Checks what reaches the renderer when a scene is drawn, how the recording renderer stores calls,
 * and that colours survive a trip through HSV. The scene test builds a small hierarchy of Box
 * parts in a headless host, steps one frame and reads the recorded commands back. The recording
 * test calls the renderer directly, with no world, and inspects the commands and texture bytes it
 * kept.
 */
using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using Xunit;

namespace CrystalNebula.Engine.Tests;

public class RenderingTests
{
    /// <summary>
    /// Draws one 10 by 10 square at its node's position; its colour identifies it in the recorded
    /// commands. With Clips set, the clip pushed in Draw stays open while the children draw and is
    /// popped in DrawAfterChildren, so both must test the same flag to keep the clip stack
    /// balanced.
    /// </summary>
    private sealed class Box : Part, IDrawable
    {
        public Color Color { get; init; }

        public bool Clips { get; init; }

        public void Draw(IRenderer renderer)
        {
            if (Clips) renderer.PushClip(new Rect(0, 0, 100, 100));
            renderer.FillRect(new Rect(Node.Position.X, Node.Position.Y, 10, 10), Color);
        }

        public void DrawAfterChildren(IRenderer renderer)
        {
            if (Clips) renderer.PopClip();
        }
    }

    private static readonly Color Red = new(255, 0, 0), Green = new(0, 255, 0), Blue = new(0, 0, 255), Grey = new(9, 9, 9);

    /// <summary>
    /// Drawing follows the hierarchy: parent before children, siblings in order (the last in front), kept
    /// objects after the scene, inactive and disabled parts skipped, a mask's clip around its children.
    /// </summary>
    [Fact]
    public void Draw_order_follows_the_hierarchy()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var back = world.CreateObject("back");
        back.AddPart(new Box { Color = Red, Clips = true });
        var child = back.CreateChild("child");
        child.AddPart(new Box { Color = Green });
        var overlay = world.CreateObject("overlay");
        overlay.AddPart(new Box { Color = Grey });
        // Kept before "front" is created, so creation order alone would put Grey ahead of Blue;
        // the expected list has it last.
        world.KeepAcrossLoads(overlay);
        var front = world.CreateObject("front");
        front.AddPart(new Box { Color = Blue });
        var hidden = world.CreateObject("hidden");
        hidden.AddPart(new Box { Color = Blue });
        hidden.SetActive(false);
        var disabled = world.CreateObject("disabled").AddPart(new Box { Color = Blue });
        disabled.Enabled = false;

        host.Step();
        // Fills become their colour and other commands their kind name, so one list shows both
        // order and clipping. The hidden and disabled boxes are Blue too, so drawing either would
        // add an extra Blue entry.
        var kinds = host.Renderer.Commands.Select(c => c.Kind == DrawCommandKind.FillRect ? c.Color.ToString() : c.Kind.ToString()).ToArray();
        Assert.Equal(new[] { "PushClip", Red.ToString(), Green.ToString(), "PopClip", Blue.ToString(), Grey.ToString() }, kinds);
        Assert.Equal(0, host.Renderer.ClipDepth);

        // With "front" now ahead of "back", the first command is its Blue fill instead of
        // PushClip, which also requires the command list to start afresh each frame.
        front.Node.SetAsFirstSibling();
        host.Step();
        Assert.Equal(Blue, host.Renderer.Commands[0].Color);
    }

    [Fact]
    public void Recording_renderer_keeps_every_call_in_order()
    {
        var r = new RecordingRenderer();
        var tex = r.CreateTexture(2, 1, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 });
        // A 2 by 2 RGBA texture needs 16 bytes and gets 4, so the handle is invalid; the 2 by 1
        // above has its exact 8.
        Assert.False(r.CreateTexture(2, 2, new byte[4]).IsValid);
        r.Clear(Color.Black);
        r.DrawTexture(tex, new Rect(0, 0, 2, 1), new Rect(5, 5, 20, 10), new Vector2(10, 5), 45f, Color.White);
        r.FillRoundedRect(new Rect(0, 0, 50, 20), 6f, Red);
        r.DrawRectOutline(new Rect(0, 0, 50, 20), 2f, Green);
        r.FillCircle(new Vector2(3, 4), 5f, Blue);
        r.DrawLine(Vector2.Zero, Vector2.One, 3f, Grey);
        r.DrawGlyph(new FontHandle(7, 32), 'A', new Vector2(1, 2), 24f, Color.White);

        Assert.Equal(
            new[] { DrawCommandKind.Clear, DrawCommandKind.Texture, DrawCommandKind.FillRoundedRect, DrawCommandKind.RectOutline, DrawCommandKind.FillCircle, DrawCommandKind.Line, DrawCommandKind.Glyph },
            r.Commands.Select(c => c.Kind));
        // Index 1, because Clear is command 0 and creating textures adds no command.
        Assert.Equal(tex.Id, r.Commands[1].TextureId);
        Assert.Equal(45f, r.Commands[1].Rotation);
        Assert.Equal('A', r.Commands[6].Codepoint);
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, r.Textures[tex.Id]);
    }

    [Theory]
    [InlineData(255, 0, 0)]
    [InlineData(12, 200, 99)]
    [InlineData(0, 0, 0)]
    [InlineData(255, 255, 255)]
    [InlineData(30, 30, 200)]
    public void Colour_hsv_round_trip(byte r, byte g, byte b)
    {
        var c = new Color(r, g, b);
        c.ToHsv(out var h, out var s, out var v);
        // Compares exact bytes, so the conversion back has to land on the same values, also for
        // black and white, which have no hue.
        Assert.Equal(c, Color.FromHsv(h, s, v));
    }
}
