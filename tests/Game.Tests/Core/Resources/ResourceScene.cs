using CrystalNebula.Core.Base;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Assets;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.Game.Tests.Core.Resources;

/// <summary>
/// A headless world whose asset store serves the clips the tests add (and the synthesised ones), the tick
/// scheduler's worker loading from that store, and no resource singletons left over from another test.
/// </summary>
public sealed class ResourceScene : IDisposable
{
    private readonly Dictionary<string, AudioClipData> clips = new(StringComparer.OrdinalIgnoreCase);

    public ResourceScene()
    {
        ResetStatics();
        var synthesised = Store.Clips;
        Store.Clips = new ClipSource(name => name is not null && clips.TryGetValue(name, out var clip) ? clip : synthesised.GetClip(name));
        var main = Engine.World.CreateObject("main").AddPart(new HostPart());
        TickScheduler.CreateWorker(main);
    }

    public HeadlessHost Engine { get; } = new();

    public AssetStore Store => Engine.World.Assets;

    public void Dispose()
    {
        ResetStatics();
        Engine.Dispose();
    }

    public void Step(int frames = 1) => Engine.RunFrames(frames);

    public static AudioClipData Clip(string name) => new(name, 8000, 1, new float[8]);

    /// <summary>A clip asset named <paramref name="name"/> at <paramref name="path"/>.</summary>
    public void AddClip(string path, string name) => clips.Add(path, Clip(name));

    /// <summary>A template at <paramref name="path"/> whose stored object is the page <paramref name="build"/> makes under the shelf.</summary>
    public void AddTemplate<T>(string path, Func<SceneObject?, T> build) where T : Part =>
        Store.RegisterTemplate(new ObjectTemplate(path, (_, shelf) => build(shelf).SceneObject));

    public SoundPackage NewSoundPackage(string name, string defaultPath = "")
    {
        var package = Engine.World.CreateObject(name).AddPart(new SoundPackage());
        package.ResDefaultPath = defaultPath;
        return package;
    }

    /// <summary>A page template of <paramref name="kind"/> named <paramref name="name"/>, built under <paramref name="parent"/> (the store's shelf).</summary>
    public TestPage BuildPage(WindowKind kind, string name, SceneObject? parent, bool autoInit = false) =>
        Engine.World.CreateObject(name, parent).AddPart(new TestPage { IsPageName = kind, IsAutoInit = autoInit });

    private sealed class ClipSource(Func<string?, AudioClipData?> find) : IAudioClipSource
    {
        public AudioClipData? GetClip(string? name) => find(name);
    }

    private static void ResetStatics()
    {
        TickScheduler.Reset();
        PageResourceLoader.SetInstance(null);
        ResourceItemCatalog.SetInstance(null);
        ResourceItemTable.SetInstance(null);
    }
}

/// <summary>A page that counts its creation steps and form set-ups.</summary>
public sealed class TestPage : UIPage
{
    public int CreatedRuns { get; private set; }
    public int FormInits { get; private set; }

    protected override void OnCreated()
    {
        CreatedRuns++;
        base.OnCreated();
    }

    protected override void OnInitForm() => FormInits++;
}
