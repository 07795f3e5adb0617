using System.Numerics;
using CrystalNebula.App;
using CrystalNebula.Desktop.Gallery;
using CrystalNebula.Engine.Raylib;
using CrystalNebula.Server;

namespace CrystalNebula.Desktop;

public static class Program
{
    /// <summary>Set to 1 to log every input event the window delivers.</summary>
    public const string TraceInputVariable = "CRYSTALNEBULA_TRACE_INPUT";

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
            TraceInput = Environment.GetEnvironmentVariable(TraceInputVariable) == "1",
        };
        // The game's own server runs in this process on a free loopback port unless an address is configured.
        var settings = GameSettings.Load();
        using var server = parsed.Gallery ? null : StartServer(settings);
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

    private static EmbeddedServer? StartServer(GameSettings settings)
    {
        try
        {
            var server = EmbeddedServer.StartUnlessConfiguredAsync(settings).GetAwaiter().GetResult();
            Console.WriteLine(server.OwnsServer ? "info: game server on " + server.Address : "info: game server at " + server.Address);
            return server;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or Microsoft.Data.Sqlite.SqliteException)
        {
            // The game still starts; its requests then fail with their error codes.
            Console.Error.WriteLine("warning: the game server could not start: " + e.Message);
            return null;
        }
    }
}
