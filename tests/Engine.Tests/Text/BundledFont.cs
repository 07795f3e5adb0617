using CrystalNebula.Engine.Text;

namespace CrystalNebula.Engine.Tests.Text;

/// <summary>The game's bundled font, found by walking up from the test binaries to the repository's assets folder.</summary>
internal static class BundledFont
{
    private static readonly Lazy<TrueTypeFont> Regular = new(() => TrueTypeFont.LoadFile(FindPath("NanumGothic.ttf")));

    public static TrueTypeFont Font => Regular.Value;

    public static string FindPath(string fileName)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets", "fonts", fileName);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"assets/fonts/{fileName} not found above {AppContext.BaseDirectory}");
    }
}
