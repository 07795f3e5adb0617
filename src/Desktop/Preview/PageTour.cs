using System.Globalization;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Raylib;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Desktop.Preview;

/// <summary>
/// Opens every registered page kind in turn over the demo player and saves one picture of each once it has
/// settled, named by the kind's number and name ("020-Interface_Back.png"); then the full scenes that are not pages
/// ("scene-NAME.png"). Prints one line per picture and ends with 0 (1 when a picture could not be written).
/// </summary>
public sealed class PageTour : IFrameScript
{
    /// <summary>Frames a page is given before its picture: its opening motion and its first fills are over.</summary>
    public const int SettleFrames = 20;

    private readonly string folder;
    private readonly List<(string File, Func<int> Show, Action Hide)> shots = [];
    private int index = -1;
    private long shownAt;
    private int settle = SettleFrames;
    private int failures;
    private HashSet<WindowKind>? baseline;

    public PageTour(string folder, App.GameRoot root, IEnumerable<ITourScene> scenes)
    {
        this.folder = folder;
        Directory.CreateDirectory(folder);
        foreach (var kind in root.Catalog.Kinds)
        {
            var k = kind;
            shots.Add((FileName(k), () =>
            {
                PreviewScene.Open(root, k);
                return SettleFrames;
            }, () => MenuNavigator.Close(k)));
        }
        foreach (var scene in scenes.OrderBy(s => s.Name, StringComparer.Ordinal))
            shots.Add(("scene-" + scene.Name + ".png", () => scene.Show(root), () => scene.Hide(root)));
    }

    /// <summary>Every tour scene of the given assemblies (classes with a parameterless constructor).</summary>
    public static List<ITourScene> FindScenes(params System.Reflection.Assembly[] assemblies) => TourScenes.Find(assemblies);

    // What a picture's page opened on its own (a campaign talk, a result toast) would stand in the next pictures.
    private void HideLeftovers()
    {
        foreach (var kind in MenuNavigator.GetActiveKinds())
        {
            if (!baseline!.Contains(kind)) MenuNavigator.Show(false, kind);
        }
    }

    public static string FileName(WindowKind kind) => ((int)kind).ToString("000", CultureInfo.InvariantCulture) + "-" + kind + ".png";

    public void AfterFrame(FrameContext frame)
    {
        if (index >= 0 && frame.Frame - shownAt < settle) return;
        baseline ??= [.. MenuNavigator.GetActiveKinds()];
        if (index >= 0)
        {
            var path = Path.Combine(folder, shots[index].File);
            if (frame.Screenshot(path)) Console.WriteLine(path);
            else failures++;
            shots[index].Hide();
            HideLeftovers();
        }
        index++;
        if (index >= shots.Count)
        {
            frame.Quit(failures == 0 ? 0 : 1);
            return;
        }
        settle = Math.Max(1, shots[index].Show());
        PreviewScene.DriverTick();
        shownAt = frame.Frame;
    }
}
