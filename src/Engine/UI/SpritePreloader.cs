using System.Diagnostics;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// Makes the pictures of some catalogue packages ready before any screen asks for them, while a loading screen shows:
/// on started, the catalogue makes them on worker threads (from its disk cache, or rendered); once that is done,
/// each frame uploads pictures to the sprite store for at most <see cref="FrameBudgetMilliseconds"/>, then the
/// part turns itself off. A picture asked for before its turn is simply made on request, as without the preloader.
/// The store lets go of each picture's pixels once uploaded; at the end one full collection hands the memory they
/// took back to the system, rather than some later collection at rest, or never. Pictures of
/// <see cref="MadeOnlyPackages"/> are made ahead but not uploaded when the catalogue keeps a disk cache: they are let
/// go once made, and the screen that first shows one reads it back from its file (no drawing) and uploads it then, so
/// texture memory holds only what was shown.
/// </summary>
public sealed class SpritePreloader : Part
{
    private readonly List<(string Package, string Name)> _queue = new();
    private Task? _prepare;
    private int _next;
    private long _startedAt;

    public SpriteStore? Store { get; set; }

    /// <summary>The packages whose every picture is made ready.</summary>
    public IReadOnlyList<string> Packages { get; set; } = [];

    /// <summary>Packages of <see cref="Packages"/> made ahead into the catalogue's disk cache but uploaded only when shown.</summary>
    public IReadOnlyList<string> MadeOnlyPackages { get; set; } = [];

    /// <summary>Main-thread time a frame may spend uploading.</summary>
    public double FrameBudgetMilliseconds { get; set; } = 2.0;

    /// <summary>Pictures uploaded so far.</summary>
    public int Uploaded => _next;

    /// <summary>Every picture is uploaded (or there was nothing to do).</summary>
    public bool IsDone { get; private set; }

    protected override void OnStarted()
    {
        if (Store is not { } store)
        {
            Finish();
            return;
        }
        foreach (string package in Packages)
        {
            if (!UploadsAhead(store, package)) continue;
            foreach (string name in store.Catalogue.Names(package))
                _queue.Add((package, name));
        }
        _startedAt = Stopwatch.GetTimestamp();
        _prepare = store.Catalogue.PrepareAll();
    }

    protected override void OnFrame()
    {
        if (IsDone || Store is not { } store || _prepare is not { IsCompleted: true } prepare) return;
        if (prepare.IsFaulted)
        {
            World.Log.Error("pictures could not be prepared", prepare.Exception);
            Finish();
            return;
        }
        if (_next == 0) ReleaseMadeOnly(store);
        // At least one a frame, however small the budget.
        long start = Stopwatch.GetTimestamp();
        do
        {
            if (_next >= _queue.Count) break;
            var (package, name) = _queue[_next++];
            store.Get(package, name);
        }
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < FrameBudgetMilliseconds);
        if (_next < _queue.Count) return;
        var catalogue = store.Catalogue;
        World.Log.Info("pictures: " + _next + " ready in " + (int)Stopwatch.GetElapsedTime(_startedAt).TotalMilliseconds + " ms ("
            + catalogue.RenderCount + " drawn, " + catalogue.LoadCount + " from the cache)");
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Finish();
    }

    // Without a disk cache a picture let go would be drawn again when shown: then every package is uploaded ahead.
    private bool UploadsAhead(SpriteStore store, string package) =>
        store.Catalogue.Cache is null || !MadeOnlyPackages.Contains(package, StringComparer.OrdinalIgnoreCase);

    private void ReleaseMadeOnly(SpriteStore store)
    {
        foreach (string package in Packages)
        {
            if (UploadsAhead(store, package)) continue;
            foreach (string name in store.Catalogue.Names(package)) store.Catalogue.Release(package, name);
        }
    }

    private void Finish()
    {
        IsDone = true;
        Enabled = false;
    }
}
