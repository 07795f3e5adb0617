using CrystalNebula.Core.Base;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Audio;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.UI;

namespace CrystalNebula.Game.Tests.Core.Resources;

/// <summary>
/// A headless world with a code asset store, the tick scheduler's worker loading from it, and no resource
/// singletons left over from another test.
/// </summary>
public sealed class ResourceScene : IDisposable
{
    public ResourceScene()
    {
        ResetStatics();
        Store = new CodeAssetStore(Engine.World);
        var main = Engine.World.CreateObject("main").AddPart(new HostPart());
        TickScheduler.CreateWorker(main, () => new TickWorker(Store));
    }

    public HeadlessHost Engine { get; } = new();

    public CodeAssetStore Store { get; }

    public void Dispose()
    {
        ResetStatics();
        Engine.Dispose();
    }

    public void Step(int frames = 1) => Engine.RunFrames(frames);

    public static AudioClipData Clip(string name) => new(name, 8000, 1, new float[8]);

    /// <summary>A clip asset named <paramref name="name"/> at <paramref name="path"/>.</summary>
    public void AddClip(string path, string name) => Store.Register(path, _ => Clip(name));

    public SoundPackage NewSoundPackage(string name, string defaultPath = "")
    {
        var package = Engine.World.CreateObject(name).AddPart(new SoundPackage { Assets = Store });
        package.ResDefaultPath = defaultPath;
        return package;
    }

    /// <summary>A page template of <paramref name="kind"/> named <paramref name="name"/>, built on the store's shelf.</summary>
    public TestPage BuildPage(WindowKind kind, string name, bool autoInit = false) =>
        Store.NewTemplate(name).AddPart(new TestPage { IsPageName = kind, IsAutoInit = autoInit });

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
