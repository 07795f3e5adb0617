/*
 * Starts the battle field's loops, shows the page through MenuNavigator and counts the running
 * slots of IEnum_CallObjects to see that none is left. A probe on OnEnableEvent takes the same
 * count while the show is still in progress, which fixes the order of handlers and stop.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.Battle;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.Popups.TakeOffStop;

namespace CrystalNebula.Game.Tests.Popups.TakeOffStop;

/// <summary>The take-off stop page: each showing stops the battle field's ten spawn loops, after the page's own show handlers.</summary>
[Collection(Tests.UI.UiCollection.Name)]
public sealed class GamePageMiscTests : IDisposable
{
    private readonly BattleFieldWorld world = new(builders: [new GamePageMiscBuilder()]);

    public void Dispose() => world.Dispose();

    private int RunningLoops => world.Field.IEnum_CallObjects.Count(slot => slot.IsRunning);

    [Fact]
    public void Showing_the_page_stops_every_take_off_each_time_after_the_handlers_bound_before_it()
    {
        world.Field.StartTakeOff(loadBoss: false);
        Assert.Equal(10, RunningLoops);
        var page = MenuNavigator.Get<GamePageMisc>(WindowKind.Loading)!;
        int seen = -1;
        // Binding comes before the first show. The starting -1 makes the later check fail if the
        // handler never runs, and reading 10 means the loops were still alive when the event was
        // raised.
        page.OnEnableEvent += _ => seen = RunningLoops;

        MenuNavigator.Show(true, WindowKind.Loading);
        Assert.Equal(10, seen);
        Assert.Equal(0, RunningLoops);

        MenuNavigator.Show(false, WindowKind.Loading);
        world.Field.StartTakeOff(loadBoss: false);
        world.Step();
        Assert.Equal(10, RunningLoops);
        MenuNavigator.Show(true, WindowKind.Loading);
        Assert.Equal(0, RunningLoops);
        // Shown while nothing takes off, it changes nothing.
        MenuNavigator.Show(false, WindowKind.Loading);
        MenuNavigator.Show(true, WindowKind.Loading);
        Assert.Equal(0, RunningLoops);
    }
}
