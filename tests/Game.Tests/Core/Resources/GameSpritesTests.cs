using System.Security.Cryptography;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Art;
using Space_Data;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Resources;

/// <summary>Every picture of the game's catalogue is drawn, differs from its neighbours, and the names the code builds are in it.</summary>
public sealed class GameSpritesTests(GameSpritesTests.Rendered rendered) : IClassFixture<GameSpritesTests.Rendered>
{
    /// <summary>The catalogue rendered once for the class (rendering every planet and boss takes a while), kept in a cache folder.</summary>
    public sealed class Rendered : IDisposable
    {
        public Rendered()
        {
            Catalogue = new SpriteCatalogue { Cache = new ArtCache(CacheFolder) };
            GameSprites.Register(Catalogue);
            foreach (var package in GameSprites.Packages)
                foreach (var name in Catalogue.Names(package))
                    Pictures.Add((package, name, Catalogue.Get(package, name)));
        }

        public string CacheFolder { get; } = Path.Combine(Path.GetTempPath(), "cn-game-art-" + Guid.NewGuid().ToString("N"));
        public SpriteCatalogue Catalogue { get; }
        public List<(string Package, string Name, PixelImage Image)> Pictures { get; } = [];

        public void Dispose()
        {
            if (Directory.Exists(CacheFolder)) Directory.Delete(CacheFolder, recursive: true);
        }
    }

    /// <summary>Every recipe of the game can be named on disk, so a second start reads every picture back and draws none.</summary>
    [Fact]
    public async Task A_second_start_draws_none_of_the_games_pictures()
    {
        var next = new SpriteCatalogue { Cache = new ArtCache(rendered.CacheFolder) };
        GameSprites.Register(next);
        await next.PrepareAll();
        Assert.Equal(0, next.RenderCount);
        Assert.All(rendered.Pictures, p => Assert.Equal(p.Image.Pixels, next.Get(p.Package, p.Name).Pixels));
    }

    [Fact]
    public void Every_picture_is_drawn_and_is_no_placeholder()
    {
        Assert.NotEmpty(rendered.Pictures);
        Assert.All(rendered.Pictures, p =>
        {
            Assert.NotSame(rendered.Catalogue.Placeholder, p.Image);
            Assert.True(OpaqueShare(p.Image) > 0.08, $"{p.Package}/{p.Name} is almost empty");
        });
    }

    /// <summary>No two names of a package share a picture, except the two cannons of a boss (one is drawn mirrored).</summary>
    [Fact]
    public void Pictures_of_a_package_differ()
    {
        var groups = rendered.Pictures
            .GroupBy(p => (p.Package, Convert.ToHexString(SHA256.HashData(p.Image.Pixels))))
            .Where(g => g.Count() > 1)
            .Select(g => string.Join(",", g.Select(p => p.Name)))
            .ToList();
        Assert.All(groups, names => Assert.Matches(@"^Part_\d{4}01,Part_\d{4}02$", names));
        Assert.Equal(GameSprites.BattleShipCount + GameSprites.CommandShipCount, groups.Count);
    }

    [Fact]
    public void The_same_name_draws_the_same_bytes_in_another_catalogue()
    {
        var other = new SpriteCatalogue();
        GameSprites.Register(other);
        foreach (var (package, name) in new[] { ("planet", "Planet_37"), ("portrait", "Mgr_003_C02"), ("satellite", "Sat_117_G5"), ("store", "Store_40002") })
            Assert.Equal(rendered.Catalogue.Get(package, name).Pixels, other.Get(package, name).Pixels);
    }

    [Fact]
    public void Every_goods_and_cost_icon_name_the_code_builds_is_in_the_icon_package()
    {
        var names = Enum.GetValues<E_CostType>().Select(GoodsNameHelper.GetCostIconName)
            .Concat(Enum.GetValues<E_GoodsType>().Select(GoodsNameHelper.GetGoodsIconName))
            .Where(n => n.Length > 0).Distinct().ToList();
        Assert.NotEmpty(names);
        Assert.All(names, n => Assert.True(rendered.Catalogue.Contains(GameSprites.Icon, n), n));
    }

    /// <summary>A costume keeps the character's face: the top of the head matches, the outfit and card do not.</summary>
    [Fact]
    public void A_second_costume_differs_from_the_first()
    {
        var first = rendered.Catalogue.Get(GameSprites.Portrait, "Mgr_002");
        var second = rendered.Catalogue.Get(GameSprites.Portrait, "Mgr_002_C02");
        Assert.NotEqual(first.Pixels, second.Pixels);
        Assert.Equal(first.GetPixel(64, 64), second.GetPixel(64, 64));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(55, 11)]
    public void Planets_belong_to_galaxies_in_fives(int planet, int galaxy) =>
        Assert.Equal(galaxy, GameSprites.GalaxyOfPlanet(planet));

    /// <summary>Writes the whole catalogue, and each package, as contact sheets to look at (beside the test assembly, so runs of other builds never share them).</summary>
    [Fact]
    public void Writes_contact_sheets()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "contact-sheets");
        Directory.CreateDirectory(folder);
        var all = rendered.Pictures.Select(p => Shrink(p.Image, 96)).ToList();
        PngEncoder.WriteFile(ContactSheet.Compose(all, 24, 96, 4), Path.Combine(folder, "game-sheet.png"));
        foreach (var package in GameSprites.Packages)
        {
            var images = rendered.Pictures.Where(p => p.Package == package).Select(p => p.Image).ToList();
            int cell = images.Max(i => Math.Max(i.Width, i.Height));
            PngEncoder.WriteFile(ContactSheet.Compose(images, Math.Min(images.Count, 2048 / cell), cell), Path.Combine(folder, "game-" + package + ".png"));
        }
        Assert.True(File.Exists(Path.Combine(folder, "game-sheet.png")));
    }

    /// <summary>A box-filtered copy no larger than <paramref name="max"/> on either side, so the whole sheet shows whole pictures.</summary>
    private static PixelImage Shrink(PixelImage image, int max)
    {
        int factor = (Math.Max(image.Width, image.Height) + max - 1) / max;
        if (factor <= 1) return image;
        var small = new PixelImage(image.Width / factor, image.Height / factor);
        for (int y = 0; y < small.Height; y++)
            for (int x = 0; x < small.Width; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < factor; dy++)
                    for (int dx = 0; dx < factor; dx++)
                    {
                        var p = image.GetPixel(x * factor + dx, y * factor + dy);
                        float w = p.A / 255f;
                        r += p.R * w; g += p.G * w; b += p.B * w; a += w;
                    }
                small.SetPixel(x, y, a <= 0 ? Rgba.Transparent : new Rgba((byte)(r / a), (byte)(g / a), (byte)(b / a), (byte)(a * 255 / (factor * factor))));
            }
        return small;
    }

    private static double OpaqueShare(PixelImage image)
    {
        int opaque = 0;
        for (int i = 3; i < image.Pixels.Length; i += 4) if (image.Pixels[i] > 128) opaque++;
        return opaque / (double)(image.Width * image.Height);
    }
}
