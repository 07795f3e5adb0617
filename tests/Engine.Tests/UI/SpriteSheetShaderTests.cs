using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using Xunit;

namespace CrystalNebula.Engine.Tests.UI;

public class SpriteSheetShaderTests
{
    private static readonly TextureHandle SheetTexture = new(77, 400, 200);

    /// <summary>A 4 × 2 sheet of 100-pixel cells on a 400 × 200 texture, drawn by an image whose material names the sheet shader.</summary>
    private static (HeadlessHost Host, Material Material) SheetImage(float columns, float rows, float frames)
    {
        var host = new HeadlessHost();
        var canvas = Canvas.Create(host.World, "Canvas");
        var rect = UiTestScene.Rect(canvas.SceneObject, "Sheet");
        rect.SizeDelta = new Vector2(100, 100);
        var material = new Material(SpriteSheetShader.Name);
        material.SetFloat(SpriteSheetShader.Columns, columns);
        material.SetFloat(SpriteSheetShader.Rows, rows);
        material.SetFloat(SpriteSheetShader.FrameCount, frames);
        material.SetFloat(SpriteSheetShader.FrameRate, 10f);
        // What a play writes too; the shader ignores it.
        material.MainTextureScale = Vector2.Zero;
        rect.SceneObject.AddPart(new Image { Sprite = new Sprite("sheet", SheetTexture, new Rect(0, 0, 400, 200)), Material = material });
        return (host, material);
    }

    /// <summary>
    /// At game time 1 s the image shows cell floor((1 − start) × 10) of six, left to right and top row first:
    /// cell 0 before the start, the last cell once the pass is over.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0)]
    [InlineData(1.5f, 0)]
    [InlineData(0.75f, 2)]
    [InlineData(0.65f, 3)]
    [InlineData(0.55f, 4)]
    [InlineData(0.45f, 5)]
    [InlineData(0.0f, 5)]
    public void Draws_the_cell_of_the_game_time(float start, int cell)
    {
        var (host, material) = SheetImage(4, 2, 6);
        using var owner = host;
        material.SetFloat(SpriteSheetShader.StartTime, start);
        host.RunFrames(20, 0.05f);

        var draw = Assert.Single(host.Renderer.Commands, c => c.Kind == DrawCommandKind.Texture);
        Assert.Equal(SheetTexture.Id, draw.TextureId);
        UiTestScene.Near(new Rect(cell % 4 * 100, cell / 4 * 100, 100, 100), draw.Source);
    }

    /// <summary>A sheet without columns, rows or frames has no cell to show, so the image draws nothing.</summary>
    [Theory]
    [InlineData(0f, 2f, 6f)]
    [InlineData(4f, 0f, 6f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(float.NaN, 2f, 6f)]
    public void An_empty_sheet_draws_nothing(float columns, float rows, float frames)
    {
        var (host, _) = SheetImage(columns, rows, frames);
        using var owner = host;
        host.Step();
        Assert.DoesNotContain(host.Renderer.Commands, c => c.Kind == DrawCommandKind.Texture);
    }
}
