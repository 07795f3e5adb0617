using System.Numerics;
using CrystalNebula.Desktop.Gallery;
using CrystalNebula.Engine.Raylib;

namespace CrystalNebula.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = DesktopArguments.Parse(args);
        if (parsed.Error is not null)
        {
            Console.Error.WriteLine(parsed.Error);
            Console.Error.WriteLine("usage: CrystalNebula [--gallery] [--screenshot FILE.png] [--frames N]");
            return 2;
        }
        var options = new RaylibHostOptions
        {
            Title = TitleScene.GameName,
            ScreenshotPath = parsed.ScreenshotPath,
            ScreenshotFrames = parsed.Frames,
        };
        var host = new RaylibHost(options);
        return host.Run((world, renderer) =>
        {
            if (parsed.Gallery)
            {
                GalleryScene.Build(world, renderer, world.App.Folders.AssetsPath);
                return;
            }
            var design = new Vector2(options.DesignWidth, options.DesignHeight);
            var fontPath = Path.Combine(world.App.Folders.AssetsPath, "fonts", "NanumGothic.ttf");
            var font = renderer.LoadFont(fontPath, 96, TitleScene.Codepoints());
            world.RegisterScene(TitleScene.Name, _ => TitleScene.Build(world, font, design));
            TitleScene.Build(world, font, design);
        });
    }
}
