/*
 * Exercises helpers that perform a single operation on a dictionary, list, queue or stack while
 * holding that collection's lock. The first tests settle what happens with null or empty
 * collections, the next ones the rules of each collection type, and a parallel run checks that
 * operations do not disturb each other. SyncRootOf names the object that is locked, which the
 * tests use to see whether the lock was given back.
 */
using System.Collections.Concurrent;
using CrystalNebula.Core.Util;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Util;

public class CollectionUtilLockedTests
{
    [Fact]
    public void Reads_of_absent_or_empty_collections_give_the_default()
    {
        Assert.Equal(0, CollectionUtil.DequeueLocked<int>(null));
        // An empty queue gives 0, just as a queued 0 would, so the result alone does not tell the
        // two apart.
        Assert.Equal(0, CollectionUtil.DequeueLocked(new Queue<int>()));
        Assert.Null(CollectionUtil.PopLocked<string>(null));
        Assert.Null(CollectionUtil.PopLocked(new Stack<string>()));
        Assert.Null(CollectionUtil.PeekLocked<string>(null));
        Assert.Null(CollectionUtil.PeekLocked(new Stack<string>()));
        Assert.False(CollectionUtil.TryAddLocked<int, int>(null, 1, 1));
        Assert.False(CollectionUtil.AddUniqueLocked<int>(null, 1));
    }

    [Fact]
    public void Writes_to_absent_collections_do_nothing()
    {
        // There is nothing to assert: the test passes if none of these calls throws.
        CollectionUtil.SetValueLocked<int, int>(null, 1, 1);
        CollectionUtil.RemoveLocked<int, int>(null, 1);
        CollectionUtil.RemoveAtLocked<int>(null, 0);
        CollectionUtil.EnqueueLocked<int>(null, 1);
        CollectionUtil.PushLocked<string>(null, "a");
        // Dictionary's own Remove throws on a null key, but the helper has to ignore it.
        CollectionUtil.RemoveLocked(new Dictionary<string, int> { ["a"] = 1 }, null!);
    }

    [Fact]
    public void Queue_takes_absent_items_and_stack_ignores_them()
    {
        var queue = new Queue<string?>();
        CollectionUtil.EnqueueLocked(queue, "a");
        CollectionUtil.EnqueueLocked(queue, null);
        Assert.Equal(2, queue.Count);
        Assert.Equal("a", CollectionUtil.DequeueLocked(queue));
        // This null is a queued item and not the answer for an empty queue, as the count of 2
        // above shows.
        Assert.Null(CollectionUtil.DequeueLocked(queue));
        Assert.Empty(queue);

        var stack = new Stack<string?>();
        // Dropped by the stack, so three pushes leave a count of 2.
        CollectionUtil.PushLocked(stack, null);
        CollectionUtil.PushLocked(stack, "a");
        CollectionUtil.PushLocked(stack, "b");
        Assert.Equal(2, stack.Count);
        Assert.Equal("b", CollectionUtil.PeekLocked(stack));
        Assert.Equal("b", CollectionUtil.PopLocked(stack));
        Assert.Equal("a", CollectionUtil.PopLocked(stack));
    }

    [Theory]
    [InlineData(-1, new[] { 1, 2, 3 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(1, new[] { 1, 3 })]
    public void RemoveAtLocked_removes_inside_the_list_and_refuses_an_index_outside_it(int index, int[] expected)
    {
        var list = new List<int> { 1, 2, 3 };
        // For three items the valid indexes are 0 to 2, so -1 and 3 lie just outside on either
        // side.
        if (index < 0 || index >= list.Count) Assert.Throws<ArgumentOutOfRangeException>(() => CollectionUtil.RemoveAtLocked(list, index));
        else CollectionUtil.RemoveAtLocked(list, index);
        Assert.Equal(expected, list);
        object root = CollectionUtil.SyncRootOf(list);
        bool free = false;
        // Another thread has to try the lock, because Monitor lets the thread that holds it enter
        // again. Tried from here, a lock left behind by the exception would go unnoticed.
        var other = new Thread(() =>
        {
            free = Monitor.TryEnter(root);
            if (free) Monitor.Exit(root);
        });
        other.Start();
        // Waits for the thread to finish, so that its result is there to read.
        other.Join();
        Assert.True(free, "the lock is released");
    }

    [Fact]
    public void Dictionary_forms_add_replace_and_remove()
    {
        var map = new Dictionary<string, int>();
        Assert.True(CollectionUtil.TryAddLocked(map, "a", 1));
        // TryAddLocked leaves the existing value alone, while SetValueLocked replaces it.
        Assert.False(CollectionUtil.TryAddLocked(map, "a", 2));
        CollectionUtil.SetValueLocked(map, "a", 3);
        Assert.Equal(3, CollectionUtil.GetValueLocked(map, "a"));
        CollectionUtil.RemoveLocked(map, "zz");
        CollectionUtil.RemoveLocked(map, "a");
        Assert.Empty(map);
    }

    [Fact]
    public void Locked_forms_exclude_each_other_across_threads()
    {
        var map = new Dictionary<int, int>();
        var list = new List<int>();
        var queue = new Queue<int>();
        Parallel.For(0, 4000, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            // With 4000 rounds, each of the 1000 keys is offered 4 times and each of the 100 list
            // values 40 times, so threads meet on the same entries.
            CollectionUtil.TryAddLocked(map, i % 1000, i);
            CollectionUtil.AddUniqueLocked(list, i % 100);
            CollectionUtil.EnqueueLocked(queue, i);
        });
        Assert.Equal(1000, map.Count);
        // Sorted before comparing, because the order of adding depends on thread timing. A value
        // added twice would make the sequences differ.
        Assert.Equal(Enumerable.Range(0, 100), list.Order());

        var drained = new ConcurrentBag<int>();
        // There are as many takes as items, so no take should find the queue empty. A lost item
        // would show as a missing number or an extra 0.
        Parallel.For(0, 4000, new ParallelOptions { MaxDegreeOfParallelism = 8 }, _ => drained.Add(CollectionUtil.DequeueLocked(queue)));
        Assert.Equal(Enumerable.Range(0, 4000), drained.Order());
    }

    [Fact]
    public void The_lock_is_the_collections_own_root_or_the_collection()
    {
        var list = new List<int>();
        Assert.Same(((System.Collections.ICollection)list).SyncRoot, CollectionUtil.SyncRootOf(list));
        // ConcurrentDictionary does not support SyncRoot and throws when asked for it, so the
        // collection itself serves as the lock.
        var concurrent = new ConcurrentDictionary<int, int>();
        Assert.Same(concurrent, CollectionUtil.SyncRootOf(concurrent));
        Assert.True(CollectionUtil.TryAddLocked(concurrent, 1, 1));
        Assert.False(CollectionUtil.IsSynchronized(list));
        // The synchronized ArrayList wrapper reports itself as synchronized, which a plain List
        // does not.
        Assert.True(CollectionUtil.IsSynchronized(System.Collections.ArrayList.Synchronized(new System.Collections.ArrayList())));
    }
}
