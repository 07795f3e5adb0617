using CrystalNebula.Server.Hosting;
using CrystalNebula.Server.Tests.Fakes;

namespace CrystalNebula.Server.Tests;

/// <summary>The trim collects only when the server has gone idle with its working set well above the last trim's.</summary>
public sealed class IdleMemoryTrimTests
{
    private const long MiB = 1024 * 1024;

    [Fact]
    public void An_idle_server_whose_working_set_grew_is_collected_once_and_a_busy_one_never()
    {
        long allocated = 0, workingSet = 100 * MiB;
        int collections = 0;
        using var trim = new IdleMemoryTrim(new FakeTime(GameHarness.StartTime), () => allocated, () => workingSet,
            () => { collections++; workingSet = 110 * MiB; });

        // Busy: a flood's connections allocate while the working set climbs.
        allocated += 50 * MiB;
        workingSet = 200 * MiB;
        trim.Look();
        Assert.Equal(0, collections);

        // Idle again, still high: one collection.
        allocated += IdleMemoryTrim.IdleAllocation / 2;
        trim.Look();
        Assert.Equal(1, collections);

        // Idle, and no higher than after that collection plus less than the growth: nothing.
        workingSet = 110 * MiB + IdleMemoryTrim.Growth - 1;
        trim.Look();
        trim.Look();
        Assert.Equal((1, 1), (collections, trim.Trims));

        // Grown by the growth again while idle: one more.
        workingSet = 110 * MiB + IdleMemoryTrim.Growth;
        trim.Look();
        Assert.Equal(2, collections);
    }
}
