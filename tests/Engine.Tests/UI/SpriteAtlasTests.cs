using System.Numerics;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using Xunit;

namespace CrystalNebula.Engine.Tests.UI;

/// <summary>Catalogue pictures on shared atlas pages, and what that does to a frame's draw calls.</summary>
public class SpriteAtlasTests
{
    private static readonly string[] Pictures = ["planet.rocky", "planet.ice", "ship.vega", "icon.star", "panel", "button", "frame.rare", "comet"];

    /// <summary>
    /// Packed pictures share one page, never overlap, and the page holds each picture's own pixels at its source,
    /// with the edge pixels repeated around it so filtering at the edge does not pick up a neighbour.
    /// </summary>
    [Fact]
    public void Pictures_share_a_page_with_their_own_pixels_and_a_rim_of_their_edges()
    {
        using var host = new HeadlessHost();
        var sprites = UiTestScene.Sprites(host, packPages: true);
        var packed = Pictures.Select(n => sprites.Get("stock", n)).ToArray();
        Assert.Single(packed.Select(s => s.Texture.Id).Distinct());
        Assert.Equal(1, sprites.TextureCount);
        for (int i = 0; i < packed.Length; i++)
        {
            var s = packed[i];
            Assert.InRange(s.Source.X, SpriteAtlas.Rim, s.Texture.Width - s.Source.Width);
            for (int k = 0; k < i; k++)
            {
                var o = packed[k].Source;
                Assert.True(s.Source.Intersect(o).Width <= 0f, $"{Pictures[i]} overlaps {Pictures[k]}");
            }
        }

        var page = host.Renderer.Textures[packed[0].Texture.Id];
        var image = sprites.Catalogue.Get("stock", "panel");
        var panel = packed[4];
        int width = panel.Texture.Width, x0 = (int)panel.Source.X, y0 = (int)panel.Source.Y;
        for (int y = 0; y < image.Height; y += 7)
        {
            Assert.Equal(image.Pixels.AsSpan(y * image.Width * 4, image.Width * 4).ToArray(),
                page.AsSpan(((y0 + y) * width + x0) * 4, image.Width * 4).ToArray());
            // Left rim: the picture's first column repeated.
            Assert.Equal(image.Pixels.AsSpan(y * image.Width * 4, 4).ToArray(), page.AsSpan(((y0 + y) * width + x0 - SpriteAtlas.Rim) * 4, 4).ToArray());
        }
        Assert.Equal(image.Pixels.AsSpan(0, 4).ToArray(), page.AsSpan(((y0 - SpriteAtlas.Rim) * width + x0) * 4, 4).ToArray());
    }

    [Fact]
    public void Large_repeating_and_missing_pictures_get_textures_of_their_own()
    {
        using var host = new HeadlessHost();
        var catalogue = new SpriteCatalogue();
        StockSprites.Register(catalogue);
        catalogue.Register("big", "sky", new PanelRecipe(Rgba.Black, Rgba.White, size: 600));
        var sprites = new SpriteStore(catalogue, host.Renderer);

        var small = sprites.Get("stock", "icon.star");
        var big = sprites.Get("big", "sky");
        Assert.NotEqual(small.Texture.Id, big.Texture.Id);
        Assert.Equal(new Rect(0, 0, 600, 600), big.Source);

        var repeating = sprites.GetRepeating("stock", "icon.star");
        Assert.NotEqual(small.Texture.Id, repeating.Texture.Id);
        Assert.Equal(new Rect(0, 0, small.Source.Width, small.Source.Height), repeating.Source);
        Assert.Same(repeating, sprites.GetRepeating("STOCK", "Icon.Star"));
        // A big picture is on its own texture already, so its repeating form is the same sprite.
        Assert.Same(big, sprites.GetRepeating("big", "sky"));

        var miss = sprites.Get("stock", "no-such");
        Assert.Equal(new Rect(0, 0, catalogue.Placeholder.Width, catalogue.Placeholder.Height), miss.Source);
        Assert.Equal(4, sprites.TextureCount);
    }

    /// <summary>
    /// Once a picture is on its texture (a page or its own) the catalogue no longer holds its pixels, yet every later
    /// request, in any letter case, gets the same sprite without making the picture again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_uploaded_picture_is_let_go_and_its_sprite_is_kept(bool packPages)
    {
        using var host = new HeadlessHost();
        var counter = new Counter();
        var catalogue = new SpriteCatalogue();
        catalogue.Register("big", "sky", new CountedRecipe(counter, 600));
        catalogue.Register("ui", "dot", new CountedRecipe(counter, 8));
        var sprites = new SpriteStore(catalogue, host.Renderer, packPages);
        var weak = new List<WeakReference>();

        foreach (var (package, name) in new[] { ("big", "sky"), ("ui", "dot") })
        {
            var sprite = sprites.Get(package, name);
            Assert.Same(sprite, sprites.Get(package.ToUpperInvariant(), name.ToUpperInvariant()));
            weak.Add(counter.Last!);
        }
        Assert.Same(sprites.Get("big", "sky"), sprites.GetRepeating("big", "sky"));
        var repeating = sprites.GetRepeating("ui", "dot");
        Assert.Same(repeating, sprites.GetRepeating("UI", "dot"));
        // The dot on a page is made once more for its repeating texture; on a texture of its own it is that one.
        Assert.Equal(packPages ? 3 : 2, counter.Renders);
        Assert.Equal(packPages ? 3 : 2, sprites.TextureCount);

        counter.Last = null;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.All(weak, w => Assert.False(w.IsAlive));
    }

    /// <summary>A name asked for before its picture is registered gives the placeholder then, and the picture once registered.</summary>
    [Fact]
    public void A_miss_is_not_kept_once_the_picture_is_registered()
    {
        using var host = new HeadlessHost();
        var catalogue = new SpriteCatalogue();
        var sprites = new SpriteStore(catalogue, host.Renderer);
        var miss = sprites.Get("ui", "late");
        Assert.Same(miss, sprites.Get("ui", "other"));
        Assert.Same(miss, sprites.GetRepeating("ui", "late"));

        catalogue.Register("ui", "late", new PanelRecipe(Rgba.Black, Rgba.White, size: 16));

        var found = sprites.Get("ui", "late");
        Assert.NotSame(miss, found);
        Assert.Equal(16f, found.Source.Width);
        Assert.NotSame(miss, sprites.GetRepeating("ui", "late"));
    }

    private sealed class Counter
    {
        public int Renders;
        public WeakReference? Last;
    }

    private sealed class CountedRecipe(Counter counter, int size) : ISpriteRecipe
    {
        public PixelImage Render()
        {
            counter.Renders++;
            var image = new PixelImage(size, size);
            counter.Last = new WeakReference(image);
            return image;
        }
    }

    [Fact]
    public void Pages_fill_shelf_by_shelf_and_a_full_page_opens_the_next()
    {
        using var host = new HeadlessHost();
        var atlas = new SpriteAtlas(host.Renderer, pageSize: 64);
        var picture = new PixelImage(12, 12);
        var seen = new List<(TextureHandle Page, Rect Source)>();
        for (int i = 0; i < 20; i++)
        {
            Assert.True(atlas.TryPlace(picture, out var page, out var source));
            seen.Add((page, source));
        }
        // 16 pixels a cell with the rim: four by four on a 64-pixel page, then a second page.
        Assert.Equal(2, atlas.PageCount);
        Assert.Equal(16, seen.Count(s => s.Page == seen[0].Page));
        Assert.Equal(new Rect(2 + 16, 2, 12, 12), seen[1].Source);
        Assert.Equal(new Rect(2, 2 + 16, 12, 12), seen[4].Source);
        Assert.False(atlas.TryPlace(new PixelImage(17, 4), out _, out _));
    }

    [Fact]
    public void A_renderer_that_cannot_update_textures_gets_a_texture_a_picture()
    {
        var renderer = new CreateOnlyRenderer();
        var catalogue = new SpriteCatalogue();
        StockSprites.Register(catalogue);
        var sprites = new SpriteStore(catalogue, renderer);
        var a = sprites.Get("stock", "icon.star");
        var b = sprites.Get("stock", "panel");
        Assert.NotEqual(a.Texture.Id, b.Texture.Id);
        Assert.Equal(new Rect(0, 0, a.Source.Width, a.Source.Height), a.Source);
    }

    /// <summary>A row of different pictures costs a draw call each on textures of their own and one on a page; a clip ends a call.</summary>
    [Theory]
    [InlineData(false, false, 8)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 2)]
    public void Pictures_on_one_page_draw_in_one_call(bool packed, bool clipHalf, int calls)
    {
        using var host = new HeadlessHost();
        var sprites = UiTestScene.Sprites(host, packed);
        var canvas = Canvas.Create(host.World, "Canvas");
        var row = UiFactory.Rect(canvas.SceneObject, "Row", Vector2.Zero, new Vector2(720, 80));
        var parent = row;
        for (int i = 0; i < Pictures.Length; i++)
        {
            if (clipHalf && i == Pictures.Length / 2)
            {
                parent = UiFactory.Rect(row.SceneObject, "Clip", Vector2.Zero, new Vector2(720, 80));
                parent.SceneObject.AddPart(new RectMask());
            }
            var cell = UiFactory.Rect(parent.SceneObject, "Cell" + i, new Vector2(i * 80, 0), new Vector2(72, 72));
            UiFactory.Image(cell, sprites.Get("stock", Pictures[i]));
        }
        host.Step();
        Assert.Equal(Pictures.Length, host.Renderer.Commands.Count(c => c.Kind == DrawCommandKind.Texture));
        Assert.Equal(calls, host.Renderer.DrawCalls);
    }

    /// <summary>Makes textures but cannot update part of one.</summary>
    private sealed class CreateOnlyRenderer : NullRenderer;
}
