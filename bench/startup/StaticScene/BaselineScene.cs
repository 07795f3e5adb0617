using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace CrystalNebula.Bench.StaticScene;

/// <summary>
/// The game's window set-up without the game: a 540x960 resizable window, a 720x1280 render texture drawn scaled
/// into it, 60 frames a second and the game's font; the scene is a background, 60 textured quads and 30 text lines.
/// </summary>
public sealed class BaselineScene : IDisposable
{
    private const int DesignWidth = 720, DesignHeight = 1280, Quads = 60, Lines = 30;

    private readonly RenderTexture2D target;
    private readonly Texture2D tile;
    private readonly Font font;
    private long frames;

    public BaselineScene(string title)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(540, 960, title);
        SetTargetFPS(60);
        target = LoadRenderTexture(DesignWidth, DesignHeight);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Image checker = GenImageChecked(96, 96, 12, 12, Color.SkyBlue, Color.DarkBlue);
        tile = LoadTextureFromImage(checker);
        UnloadImage(checker);
        font = LoadFontEx(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "NanumGothic.ttf"), 28, null, 0);
    }

    public static bool Closing => WindowShouldClose();

    /// <summary>Draws the scene into the texture and the texture into the window; the first frame says when it was drawn.</summary>
    public void Draw()
    {
        BeginTextureMode(target);
        ClearBackground(new Color(10, 12, 40, 255));
        DrawRectangleGradientV(0, 0, DesignWidth, DesignHeight, new Color(20, 24, 70, 255), new Color(4, 4, 16, 255));
        for (int i = 0; i < Quads; i++)
            DrawTexture(tile, 20 + i % 6 * 116, 20 + i / 6 * 120, Color.White);
        for (int i = 0; i < Lines; i++)
            DrawTextEx(font, "Crystal line " + i + ": 1,234,567 crystals", new Vector2(30, 30 + i * 40), 28, 1, Color.RayWhite);
        EndTextureMode();
        BeginDrawing();
        ClearBackground(Color.Black);
        DrawTexturePro(target.Texture, new Rectangle(0, 0, DesignWidth, -DesignHeight),
            new Rectangle(0, 0, GetScreenWidth(), GetScreenHeight()), Vector2.Zero, 0f, Color.White);
        EndDrawing();
        if (++frames == 1)
            Console.WriteLine("info: window: first frame drawn "
                + (int)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds + " ms after launch");
    }

    public void Dispose()
    {
        UnloadFont(font);
        UnloadTexture(tile);
        UnloadRenderTexture(target);
        CloseWindow();
    }
}
