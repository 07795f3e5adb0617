/*
 * Checks how CollectionUtil starts, replaces and stops routines held in a single TaskSlot or in a
 * dictionary of slots. The constructor puts a HostPart into a headless engine, and xUnit builds a
 * new instance of the class for every test case, so no routine carries over to the next. The tests
 * start endless routines, then compare IsRunning on the returned tasks with what the slot or map
 * still holds. Hosts that are absent, destroyed or switched off get their own cases, because a
 * refused call must leave the stored state alone.
 */
using System.Collections;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Game.Tests.Core;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Util;

/// <summary>Routines in slots and maps, started and stopped on an engine part.</summary>
public sealed class CollectionUtilRoutineTests : IDisposable
{
    private readonly HeadlessHost engine = new();
    private readonly HostPart host;

    public CollectionUtilRoutineTests() => host = engine.World.CreateObject("host").AddPart(new HostPart());

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Has no end, so a task made from it stops running only when something stops it. Each call
    /// also gives a new enumerator, which lets the tests tell routines apart by reference.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void Restart_stops_the_old_task_before_starting_the_new()
    {
        var slot = default(TaskSlot);
        var first = CollectionUtil.RestartRoutine(host, ref slot, Forever());
        var routine = Forever();
        var second = CollectionUtil.RestartRoutine(host, ref slot, routine);
        Assert.False(first!.IsRunning);
        Assert.True(second!.IsRunning);
        // The slot must hold the enumerator and task of the latest call, or a later stop would act
        // on the routine that was already replaced.
        Assert.Same(routine, slot.Routine);
        Assert.Same(second, slot.Task);

        var map = new Dictionary<int, TaskSlot>();
        var a = CollectionUtil.RestartRoutine(host, map, 1, Forever());
        var b = CollectionUtil.RestartRoutine(host, map, 1, Forever());
        var c = CollectionUtil.RestartRoutine(host, map, 2, Forever());
        // Key 1 was started twice, so its first task is stopped. Key 2 has a slot of its own, and
        // starting it must not disturb b.
        Assert.False(a!.IsRunning);
        Assert.True(b!.IsRunning && c!.IsRunning);
        Assert.Equal([1, 2], map.Keys.Order());
    }

    public static TheoryData<string> RefusingHosts() => new() { "absent", "destroyed", "inactive", "disabled" };

    private Part? Host(string kind)
    {
        var part = engine.World.CreateObject(kind).AddPart(new HostPart());
        switch (kind)
        {
            case "absent": return null;
            // The part is still returned after its object is destroyed, so this case passes a
            // reference that is not null, unlike "absent".
            case "destroyed": part.SceneObject.Destroy(); engine.Step(); break;
            case "inactive": part.SceneObject.SetActive(false); break;
            // Covers "disabled": the part is switched off while its object stays active, the
            // reverse of the case above.
            default: part.Enabled = false; break;
        }
        return part;
    }

    [Theory]
    [MemberData(nameof(RefusingHosts))]
    public void Restart_on_a_host_that_cannot_run_answers_none_and_changes_nothing(string kind)
    {
        var refusing = Host(kind);
        var slot = default(TaskSlot);
        var running = CollectionUtil.RestartRoutine(host, ref slot, Forever());
        // The map entry and the slot hold the same running task, so the IsRunning check at the end
        // covers both.
        var map = new Dictionary<int, TaskSlot> { [1] = slot };
        Assert.Null(CollectionUtil.RestartRoutine(refusing, ref slot, Forever()));
        Assert.Null(CollectionUtil.RestartRoutine(refusing, map, 1, Forever()));
        // The host can run here. The missing routine, and on the next line the missing map, are
        // the sole reasons to refuse.
        Assert.Null(CollectionUtil.RestartRoutine(host, ref slot, null));
        Assert.Null(CollectionUtil.RestartRoutine<int>(host, null, 1, Forever()));
        Assert.Same(running, slot.Task);
        Assert.Same(running, map[1].Task);
        Assert.True(running!.IsRunning);
    }

    [Fact]
    public void Stop_empties_the_slot_and_the_map_and_by_key_only_that_key()
    {
        var slot = default(TaskSlot);
        var task = CollectionUtil.RestartRoutine(host, ref slot, Forever());
        CollectionUtil.StopRoutine(host, ref slot);
        Assert.True(slot.IsEmpty);
        Assert.False(task!.IsRunning);

        var map = new Dictionary<int, TaskSlot>();
        var one = CollectionUtil.RestartRoutine(host, map, 1, Forever());
        var two = CollectionUtil.RestartRoutine(host, map, 2, Forever());
        // A key may hold an empty slot. Stopping the whole map must cope with having no task there
        // and still remove the key.
        map[3] = default;
        CollectionUtil.StopRoutine(host, map, 1);
        // Key 9 was never added, so this must pass quietly. Key 1 is removed from the map and not
        // merely emptied, which leaves 2 and 3.
        CollectionUtil.StopRoutine(host, map, 9);
        Assert.False(one!.IsRunning);
        Assert.Equal([2, 3], map.Keys.Order());
        CollectionUtil.StopRoutine(host, map);
        Assert.Empty(map);
        Assert.False(two!.IsRunning);
    }

    [Fact]
    public void Stop_on_a_destroyed_host_leaves_slot_and_map_as_they_were()
    {
        var slot = default(TaskSlot);
        CollectionUtil.RestartRoutine(host, ref slot, Forever());
        var map = new Dictionary<int, TaskSlot> { [1] = slot };
        host.SceneObject.Destroy();
        engine.Step();
        CollectionUtil.StopRoutine(host, ref slot);
        CollectionUtil.StopRoutine(host, map);
        CollectionUtil.StopRoutine(host, map, 1);
        // The stop calls did nothing, so the slot still holds its task and the map still holds key
        // 1, even after the stop by key.
        Assert.False(slot.IsEmpty);
        Assert.Single(map);
    }
}
