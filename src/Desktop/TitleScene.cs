using System.Numerics;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Desktop;

/// <summary>The first scene, shown until the start-up scenes exist: the starfield and the game's name.</summary>
public static class TitleScene
{
    public const string Name = "Title";
    public const string GameName = "Crystal Nebula";
    public const int StarSeed = 20250101;

    public static SceneObject Build(World world, FontHandle font, Vector2 designSize)
    {
        var root = world.CreateObject(Name);
        root.CreateChild("Starfield").AddPart(new StarfieldPart(new Random(StarSeed), designSize));
        root.CreateChild("Name").AddPart(new TitleTextPart(font, GameName, 92f, designSize.Y * 0.38f, designSize.X));
        return root;
    }

    /// <summary>The code points the title font needs.</summary>
    public static int[] Codepoints()
    {
        var set = new SortedSet<int>();
        foreach (var r in GameName.EnumerateRunes()) set.Add(r.Value);
        var result = new int[set.Count];
        set.CopyTo(result);
        return result;
    }
}
