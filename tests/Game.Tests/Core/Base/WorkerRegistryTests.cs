/*
 * Checks the life cycle that WorkerRegistry gives its single static worker: creation on a host,
 * replacement, release and failure. TestFacade exposes the inherited host and worker, while
 * TestWorker logs its making and disposal to a static list, so tests can compare the order of
 * events. As that state outlives a test, the constructor releases the worker and then clears the
 * log, and Dispose releases it again.
 */
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Base;

public sealed class TestWorker : ServiceWorkerBase
{
    public static readonly List<string> Events = [];
    /// <summary>
    /// Not reset between tests, so numbers depend on which tests ran before. Tests compare against
    /// Number instead of fixed values.
    /// </summary>
    private static int made;

    public TestWorker()
    {
        Number = ++made;
        // Captured during construction to show that the registry sets the host before it makes the
        // worker.
        HostAtConstruction = TestFacade.CurrentHost;
        Events.Add("made " + Number);
    }

    public int Number { get; }

    public Part? HostAtConstruction { get; }

    public override string WorkerName => "TestWorker";

    protected override void OnDispose(bool disposing)
    {
        if (disposing) Events.Add("disposed " + Number);
    }
}

public sealed class TestFacade : WorkerRegistry<TestWorker>
{
    private TestFacade() { }

    public static Part? CurrentHost => Host;

    public static TestWorker Current => Worker;
}

/// <summary>At most one worker per type, made on a host and disposed before it is replaced.</summary>
public sealed class WorkerRegistryTests : IDisposable
{
    private readonly HeadlessHost engine = new();
    private readonly HostPart first;
    private readonly HostPart second;

    public WorkerRegistryTests()
    {
        // Released before the log is cleared, as disposing a leftover worker would add an event of
        // its own.
        TestFacade.ReleaseWorker();
        TestWorker.Events.Clear();
        first = engine.World.CreateObject("first").AddPart(new HostPart());
        second = engine.World.CreateObject("second").AddPart(new HostPart());
    }

    public void Dispose()
    {
        TestFacade.ReleaseWorker();
        engine.Dispose();
    }

    [Fact]
    public void Create_twice_keeps_the_first_worker_and_host()
    {
        Assert.False(TestFacade.IsCreated);
        var error = Assert.Throws<InvalidOperationException>(() => TestFacade.Current);
        Assert.Contains(nameof(TestWorker), error.Message);
        TestFacade.CreateWorker(first);
        var worker = TestFacade.Current;
        TestFacade.CreateWorker(second);
        // The second call is ignored entirely: neither the worker nor its host changes.
        Assert.Same(worker, TestFacade.Current);
        Assert.Same(first, TestFacade.CurrentHost);
        Assert.Same(first, worker.HostAtConstruction);
    }

    [Fact]
    public void Recreate_disposes_the_old_worker_before_making_the_new_on_the_new_host()
    {
        TestFacade.CreateWorker(first);
        // Read now, because the old worker can no longer be reached through the facade after the
        // replacement.
        int old = TestFacade.Current.Number;
        TestFacade.RecreateWorker(second);
        var worker = TestFacade.Current;
        Assert.Equal(["made " + old, "disposed " + old, "made " + worker.Number], TestWorker.Events);
        Assert.Same(second, worker.HostAtConstruction);
    }

    [Fact]
    public void Recreate_without_a_host_keeps_the_worker()
    {
        TestFacade.CreateWorker(first);
        var worker = TestFacade.Current;
        TestFacade.RecreateWorker(null);
        // A destroyed host counts as no host, just like null, so the existing worker must survive
        // both calls.
        first.SceneObject.Destroy();
        engine.Step();
        TestFacade.RecreateWorker(first);
        Assert.Same(worker, TestFacade.Current);
    }

    [Fact]
    public void Release_disposes_and_forgets_and_twice_does_nothing()
    {
        TestFacade.ReleaseWorker();
        TestFacade.CreateWorker(first);
        TestFacade.ReleaseWorker();
        TestFacade.ReleaseWorker();
        Assert.False(TestFacade.IsCreated);
        Assert.Null(TestFacade.CurrentHost);
        // One "made" and one "disposed": releasing before creation and releasing twice add
        // nothing.
        Assert.Equal(2, TestWorker.Events.Count);
    }

    [Fact]
    public void A_worker_that_needs_its_services_is_made_by_a_factory()
    {
        TestFacade.CreateWorker(first, () => new TestWorker());
        Assert.True(TestFacade.IsCreated);
        // The old worker is given up before the factory runs, so when the factory throws, the
        // exception reaches the caller and the registry is left with neither worker nor host.
        Assert.Throws<InvalidOperationException>(() => TestFacade.RecreateWorker(second, () => throw new InvalidOperationException()));
        Assert.False(TestFacade.IsCreated);
        Assert.Null(TestFacade.CurrentHost);
    }
}
