using System.Collections;
using CrystalNebula.Core.Util;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Util;

public class CollectionUtilRoutineTests
{
    private sealed class FakeHost : IRoutineHost
    {
        public bool IsDestroyed { get; set; }

        public bool IsActiveInScene { get; set; } = true;

        public List<string> Log { get; } = [];

        public object StartRoutine(IEnumerator routine)
        {
            Log.Add("start " + routine);
            return new object();
        }

        public void StopRoutine(IEnumerator routine) => Log.Add("stop " + routine);
    }

    private sealed class Named(string name) : IEnumerator
    {
        public object? Current => null;

        public bool MoveNext() => false;

        public void Reset()
        {
        }

        public override string ToString() => name;
    }

    private static readonly IEnumerator A = new Named("a");
    private static readonly IEnumerator B = new Named("b");

    [Fact]
    public void Restart_stops_the_old_routine_before_starting_the_new()
    {
        var host = new FakeHost();
        IEnumerator? slot = A;
        Assert.NotNull(CollectionUtil.RestartRoutine(host, ref slot, B));
        Assert.Same(B, slot);
        Assert.Equal(["stop a", "start b"], host.Log);

        var map = new Dictionary<int, IEnumerator?> { [1] = A };
        host.Log.Clear();
        Assert.NotNull(CollectionUtil.RestartRoutine(host, map, 1, B));
        Assert.NotNull(CollectionUtil.RestartRoutine(host, map, 2, A));
        Assert.Same(B, map[1]);
        Assert.Same(A, map[2]);
        Assert.Equal(["stop a", "start b", "start a"], host.Log);
    }

    public static TheoryData<string> RefusingHosts() => new() { "absent", "destroyed", "inactive" };

    private static FakeHost? Host(string kind) => kind switch
    {
        "absent" => null,
        "destroyed" => new FakeHost { IsDestroyed = true },
        _ => new FakeHost { IsActiveInScene = false },
    };

    [Theory]
    [MemberData(nameof(RefusingHosts))]
    public void Restart_on_a_host_that_cannot_run_returns_none_and_changes_nothing(string kind)
    {
        var host = Host(kind);
        IEnumerator? slot = A;
        var map = new Dictionary<int, IEnumerator?> { [1] = A };
        Assert.Null(CollectionUtil.RestartRoutine(host, ref slot, B));
        Assert.Null(CollectionUtil.RestartRoutine(host, map, 1, B));
        Assert.Same(A, slot);
        Assert.Same(A, map[1]);
        Assert.Empty(host?.Log ?? []);
    }

    [Fact]
    public void Restart_refuses_an_absent_routine_or_map()
    {
        var host = new FakeHost();
        IEnumerator? slot = A;
        Assert.Null(CollectionUtil.RestartRoutine(host, ref slot, null));
        Assert.Null(CollectionUtil.RestartRoutine<int>(host, null, 1, B));
        Assert.Same(A, slot);
        Assert.Empty(host.Log);
    }

    [Fact]
    public void Stop_empties_the_slot_and_the_map()
    {
        var host = new FakeHost();
        IEnumerator? slot = A;
        CollectionUtil.StopRoutine(host, ref slot);
        Assert.Null(slot);

        var map = new Dictionary<int, IEnumerator?> { [1] = A, [2] = null, [3] = B };
        CollectionUtil.StopRoutine(host, map);
        Assert.Empty(map);
        Assert.Equal(["stop a", "stop a", "stop b"], host.Log);
    }

    [Fact]
    public void Stop_by_key_removes_only_that_key()
    {
        var host = new FakeHost();
        var map = new Dictionary<int, IEnumerator?> { [1] = A, [2] = B };
        CollectionUtil.StopRoutine(host, map, 1);
        CollectionUtil.StopRoutine(host, map, 9);
        Assert.Equal([2], map.Keys);
        Assert.Equal(["stop a"], host.Log);
    }

    [Fact]
    public void Stop_on_a_destroyed_host_leaves_slot_and_map_as_they_were()
    {
        var host = new FakeHost { IsDestroyed = true };
        IEnumerator? slot = A;
        var map = new Dictionary<int, IEnumerator?> { [1] = A };
        CollectionUtil.StopRoutine(host, ref slot);
        CollectionUtil.StopRoutine(host, map);
        CollectionUtil.StopRoutine(host, map, 1);
        Assert.Same(A, slot);
        Assert.Single(map);
        Assert.Empty(host.Log);
    }
}
