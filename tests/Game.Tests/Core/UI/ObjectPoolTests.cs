/*
 * Drives the static pool manager through registering, taking, returning and releasing, with small
 * labels as the pooled items. Take hands out an idle item if there is one and otherwise calls the
 * maker. Make numbers what it creates and the released list collects what a pool lets go, so the
 * tests can tell where an item came from. The manager needs a worker before it can be used; the
 * constructor creates one on a headless engine and Dispose removes it. Because that state is
 * static, these tests belong to the collection that does not run in parallel.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Hosting;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.UI;

/// <summary>Pools: registration rules, first-in first-out reuse, capacity, and release of idle items on dispose.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ObjectPoolTests : IDisposable
{
    private readonly HeadlessHost engine = new();
    private readonly List<object> released = new();
    private int made;

    public ObjectPoolTests()
    {
        // Clears a worker that may be left from before, so that no earlier pool or idle item
        // reaches this test.
        ObjectPoolManager.ReleaseWorker();
        ObjectPoolManager.CreateWorker(engine.World.CreateObject("main").AddPart(new HostPart()));
    }

    public void Dispose()
    {
        // The worker goes first, while the engine that owns its host object still exists.
        ObjectPoolManager.ReleaseWorker();
        engine.Dispose();
    }

    /// <summary>
    /// The source is the template given at registration. The counter is raised before use, so the
    /// first item made in a test reads "template#1".
    /// </summary>
    private object? Make(object source) => new Label(((Label)source).Text + "#" + ++made);

    private bool Register(PoolKind kind, int capacity) =>
        ObjectPoolManager.Register(kind, new Label("template"), capacity, Make, released.Add);

    /// <summary>
    /// Records compare by content, so two labels with one text are equal. Tests that care about the
    /// very same item use Assert.Same.
    /// </summary>
    public sealed record Label(string Text);

    [Fact]
    public void Refused_registrations_make_no_pool_and_keep_the_first()
    {
        Assert.False(Register(PoolKind.None, 2));
        // Refused because there is no release action. The Take after it gives null, which shows
        // that no pool was set up.
        Assert.False(ObjectPoolManager.Register(PoolKind.PlanetBoost, new Label("t"), 2, Make, null));
        Assert.Null(ObjectPoolManager.Take<Label>(PoolKind.PlanetBoost));
        Assert.True(Register(PoolKind.PlanetBoost, 1));
        Assert.False(ObjectPoolManager.Register(PoolKind.PlanetBoost, new Label("second"), 5, Make, released.Add));
        // The text begins with "template", so the item was made from the first registration and
        // not from "second".
        Assert.Equal("template#1", ObjectPoolManager.Take<Label>(PoolKind.PlanetBoost)!.Text);
    }

    [Fact]
    public void Returned_items_come_back_oldest_first_up_to_the_capacity()
    {
        Register(PoolKind.PlanetUnlock, 2);
        Label a = new("a"), b = new("b"), c = new("c");
        Assert.True(ObjectPoolManager.Return(PoolKind.PlanetUnlock, a));
        Assert.True(ObjectPoolManager.Return(PoolKind.PlanetUnlock, b));
        // The capacity counts idle items. With a and b waiting, the third return is refused and c
        // goes straight to the release action.
        Assert.False(ObjectPoolManager.Return(PoolKind.PlanetUnlock, c));
        Assert.Equal([c], released);
        Assert.Same(a, ObjectPoolManager.Take<Label>(PoolKind.PlanetUnlock));
        Assert.Same(b, ObjectPoolManager.Take<Label>(PoolKind.PlanetUnlock));
        // The queue is empty again, so an item is made. Its number is 1 because a, b and c were
        // built by the test and not by Make.
        Assert.Equal("template#1", ObjectPoolManager.Take<Label>(PoolKind.PlanetUnlock)!.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_pool_without_a_limit_queues_every_item(int capacity)
    {
        // Zero and negative capacities both mean no limit: all 50 items are queued and none is
        // released.
        Register(PoolKind.WeaponEffect_Rapid, capacity);
        for (int i = 0; i < 50; i++) Assert.True(ObjectPoolManager.Return(PoolKind.WeaponEffect_Rapid, new Label("x")));
        Assert.Empty(released);
    }

    [Fact]
    public void Another_kind_or_type_finds_no_pool()
    {
        Register(PoolKind.PlanetBoost, 2);
        Assert.Null(ObjectPoolManager.Take<Label>(PoolKind.TimeRecorder));
        Assert.False(ObjectPoolManager.Return(PoolKind.TimeRecorder, new Label("x")));
        Assert.Null(ObjectPoolManager.Take<string>(PoolKind.PlanetBoost));
        Assert.False(ObjectPoolManager.Return(PoolKind.PlanetBoost, "text"));
        Assert.False(ObjectPoolManager.Return<Label>(PoolKind.PlanetBoost, null));
        // Items refused for a wrong kind or type are not released, unlike those over the capacity,
        // so they stay the caller's concern.
        Assert.Empty(released);
    }

    [Fact]
    public void A_maker_that_gives_another_type_gives_none()
    {
        ObjectPoolManager.Register(PoolKind.PlanetBoost, new Label("t"), 2, _ => "not a label", released.Add);
        // The maker's result is checked against the requested type, and a mismatch gives null
        // instead of a cast error.
        Assert.Null(ObjectPoolManager.Take<Label>(PoolKind.PlanetBoost));
    }

    [Fact]
    public void Releasing_the_worker_releases_idle_items_oldest_first_and_ends_the_pools()
    {
        Register(PoolKind.PlanetUnlock_Ani, 5);
        Label a = new("a"), b = new("b"), c = new("c");
        ObjectPoolManager.Return(PoolKind.PlanetUnlock_Ani, a);
        ObjectPoolManager.Return(PoolKind.PlanetUnlock_Ani, b);
        ObjectPoolManager.Return(PoolKind.PlanetUnlock_Ani, c);
        ObjectPoolManager.ReleaseWorker();
        Assert.Equal([a, b, c], released);
        // Without a worker Take throws, whereas for an unregistered kind under a living worker it
        // gives null.
        Assert.Throws<InvalidOperationException>(() => ObjectPoolManager.Take<Label>(PoolKind.PlanetUnlock_Ani));
    }

    [Fact]
    public void An_unregistered_pool_releases_its_idle_items_and_the_kind_can_be_registered_again()
    {
        Register(PoolKind.PlanetUnlock, 5);
        Label a = new("a"), b = new("b");
        ObjectPoolManager.Return(PoolKind.PlanetUnlock, a);
        ObjectPoolManager.Return(PoolKind.PlanetUnlock, b);
        Assert.True(ObjectPoolManager.Unregister(PoolKind.PlanetUnlock));
        Assert.Equal([a, b], released);
        Assert.Null(ObjectPoolManager.Take<Label>(PoolKind.PlanetUnlock));
        // The first call already removed the pool, so there is nothing left to unregister. The
        // kind is free again, and the next registration brings its own template.
        Assert.False(ObjectPoolManager.Unregister(PoolKind.PlanetUnlock));
        Assert.True(ObjectPoolManager.Register(PoolKind.PlanetUnlock, new Label("new"), 2, Make, released.Add));
        Assert.Equal("new#1", ObjectPoolManager.Take<Label>(PoolKind.PlanetUnlock)!.Text);
    }
}
