/*
 * Gives the tests a concrete UIElement whose set-up can be counted and made to fail, and whose
 * protected helpers can be called from outside. The forwarding methods pass their arguments on
 * unchanged, so a test that uses them exercises the base class itself. The task methods without a
 * table share the one Slot, while the overloads with a table work on the caller's dictionary.
 */
using System.Collections;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;

namespace CrystalNebula.Game.Tests.Core.Base;

/// <summary>An element that counts its set-ups and opens the protected services to the tests.</summary>
public sealed class TestElement : UIElement
{
    public int InitRuns { get; private set; }
    /// <summary>
    /// How many of the coming set-ups throw; zero or less lets them succeed.
    /// </summary>
    public int FailuresLeft { get; set; }
    public int CreatedRuns { get; private set; }

    protected override void OnCreated() => CreatedRuns++;

    protected override void OnInit()
    {
        // Counted before the possible throw, so failed runs are included.
        InitRuns++;
        // The value is compared before it is lowered: starting at 2, the runs see 2 and 1 and
        // throw, then see 0 and pass, leaving -1.
        if (FailuresLeft-- > 0) throw new InvalidOperationException("set-up failed");
    }

    /// <summary>
    /// A field and not a property, because the task helpers take it by reference.
    /// </summary>
    public TaskSlot Slot;

    public TaskHandle? Restart(IEnumerator? routine) => RestartTask(ref Slot, routine);

    public void Set(IEnumerator? routine) => SetTask(ref Slot, routine);

    public void Stop() => StopTask(ref Slot);

    public TaskHandle? Restart(Dictionary<string, TaskSlot>? table, string key, IEnumerator? routine) => RestartTask(table, key, routine);

    public void Set(Dictionary<string, TaskSlot>? table, string key, IEnumerator? routine) => SetTask(table, key, routine);

    public void StopAll(Dictionary<string, TaskSlot>? table) => StopAllTasks(table);

    public static T? Clone<T>(T? source, string? name) where T : Part => CloneElement(source, name);

    public static T? Clone<T>(T? source, Node? parent, string? name) where T : Part => CloneElement(source, parent, name);

    /// <summary>
    /// The type cannot be inferred from a Node, so callers have to name the part they want.
    /// </summary>
    public static T? CloneFromNode<T>(Node? source, string? name) where T : Part => CloneElement<T>(source, name);

    public static Node? Find(Node? root, IReadOnlyList<string?>? path) => FindByPath(root, path);

    public static T? FindPart<T>(Node? root, IReadOnlyList<string?>? path) where T : class => FindPartByPath<T>(root, path);

    public static bool Register<TKey, TValue>(TValue item, IDictionary<TKey, TValue>? table, KeySelector<TKey, TValue>? selector) =>
        RegisterItem(item, table, selector);

    public static bool RegisterAndInit<TKey, TValue>(TValue item, IDictionary<TKey, TValue>? table, KeySelector<TKey, TValue>? selector)
        where TValue : IInitable => RegisterAndInitItem(item, table, selector);

    public static void RegisterAll<TKey, TValue>(IList<TValue>? items, IDictionary<TKey, TValue>? table, KeySelector<TKey, TValue>? selector) =>
        RegisterItems(items, table, selector);

    /// <summary>
    /// Lets a test run the quit step on this element alone, with the engine still running.
    /// </summary>
    public void Quit() => OnQuit();
}
