/*
 * Checks the static instance slot of SingletonElement through TestManager: what fills it, what
 * clears it, and what becomes of the scene objects when its holder is destroyed. The slot is
 * static, so it outlives a test's engine, and the constructor and Dispose both empty it. Reading
 * Instance can fill the slot by searching the scenes, while BeInstanced only reports it, so the
 * order of the two in a test matters.
 */
using CrystalNebula.Core.Base;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Platform;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Base;

/// <summary>
/// Closing the generic base over this type gives the tests a static slot of their own, and Quit
/// opens the protected OnQuit to them.
/// </summary>
public sealed class TestManager : SingletonElement<TestManager>
{
    public void Quit() => OnQuit();
}

/// <summary>One instance per type: the first wins, destroy and quit release it, the scenes are searched again.</summary>
public sealed class SingletonElementTests : IDisposable
{
    private readonly HeadlessHost engine = new();

    public SingletonElementTests() => TestManager.SetInstance(null);

    public void Dispose()
    {
        // The engine goes first and the slot is emptied last, so the next test cannot meet an
        // instance from a disposed engine.
        engine.Dispose();
        TestManager.SetInstance(null);
    }

    private TestManager Make(string name) => engine.World.CreateObject(name).AddPart(new TestManager());

    [Fact]
    public void The_first_instance_stays_and_a_second_destroys_itself()
    {
        Assert.False(TestManager.BeInstanced);
        var first = Make("first");
        var second = Make("second");
        Assert.Same(first, TestManager.Instance);
        // The second manager's destruction is checked after a step, which lets it take effect.
        engine.Step();
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Same(engine.World.PersistentScene, first.SceneObject.Scene);
    }

    [Fact]
    public void Destroying_the_instance_tells_its_subscribers_and_a_new_one_takes_over()
    {
        var first = Make("first");
        var told = new List<object>();
        first.OnDestroyEvent += told.Add;
        first.Destroy();
        engine.Step();
        Assert.Equal([first], told);
        Assert.False(TestManager.BeInstanced);
        // This read searches the scenes again, and the destroyed manager must not be found.
        Assert.Null(TestManager.Instance);

        var again = Make("again");
        Assert.Same(again, TestManager.Instance);
    }

    [Fact]
    public void After_quit_the_instance_is_released_and_found_again_in_the_scenes()
    {
        var manager = Make("m");
        manager.Quit();
        // Must come before Instance is read: the manager is still alive in the scene, so that read
        // finds it and stores it again.
        Assert.False(TestManager.BeInstanced);
        Assert.Same(manager, TestManager.Instance);
        Assert.True(TestManager.BeInstanced);
    }

    [Fact]
    public void Instance_without_any_object_is_none_and_stores_nothing()
    {
        Assert.Null(TestManager.Instance);
        // The search just made found nothing, and it must leave the slot empty.
        Assert.False(TestManager.BeInstanced);
        Assert.Null(AdProviderInfo.Instance);
    }

    /// <summary>Destroying the instance saves its children, in or out of a parent: they move to its parent at local position zero and stay active; its own object goes.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_the_instance_moves_its_children_to_its_parent_and_destroys_the_rest(bool underParent)
    {
        var holder = engine.World.CreateObject("holder");
        // Under a parent, the children must end up in holder; without one, home is a root and they
        // must become roots too.
        var home = engine.World.CreateObject("home", underParent ? holder : null);
        var manager = home.AddPart(new TestManager());
        // A second part on the same object, to show that it goes with the object while parts on
        // the children survive.
        var extra = home.AddPart(new TestElement());
        var child = home.CreateChild("child");
        // Starts away from zero, so the later check proves that the position was reset.
        child.Node.LocalPosition = new System.Numerics.Vector3(5, 6, 0);
        var grandchild = child.CreateChild("grandchild");
        var childPart = child.AddPart(new TestElement());
        var second = home.CreateChild("second");

        manager.Destroy();
        engine.Step();

        Assert.True(home.IsDestroyed);
        Assert.True(extra.IsDestroyed);
        Assert.True(EngineObject.IsAlive(child) && EngineObject.IsAlive(grandchild));
        Assert.Same(underParent ? holder : null, child.Parent);
        // Only direct children are moved; deeper ones stay attached to their own parent.
        Assert.Same(child, grandchild.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, child.Node.LocalPosition);
        Assert.True(child.ActiveInHierarchy && grandchild.ActiveInHierarchy);
        Assert.True(childPart.IsActiveAndEnabled);
        // The second child shows that the move does not stop after the first one, though each move
        // shortens the child list.
        Assert.True(EngineObject.IsAlive(second));
        Assert.Same(child.Parent, second.Parent);
        Assert.False(TestManager.BeInstanced);
        Assert.Null(TestManager.Instance);
    }
}
