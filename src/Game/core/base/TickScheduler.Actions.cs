using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Assets;

namespace CrystalNebula.Core.Base;

// The action queue and the background loads, both run by built-in end-of-frame callbacks. An error raised by an
// action or a load callback leaves its pass; what is still waiting runs at the next end of frame.
public sealed partial class TickScheduler
{
    private static readonly Queue<Action> ActionQueue = new(32);
    private static readonly List<ResourceRequestEntry> ResourceRequests = new(16);
    private static readonly object ActionQueueGate = CollectionUtil.SyncRootOf(ActionQueue);
    private static readonly object RequestsGate = CollectionUtil.SyncRootOf(ResourceRequests);

    // Made once so their keys never change and a new worker renews the same entries.
    private static readonly TickCallback RunQueuedActionsCallback = RunQueuedActions;
    private static readonly TickCallback PollResourceRequestsCallback = PollResourceRequests;

    /// <summary>
    /// Runs <paramref name="action"/> on the main thread at the next end of frame, after the actions queued before
    /// it. Safe from any thread. Nothing for none.
    /// </summary>
    public static void QueueAction(Action? action)
    {
        if (action is not null) CollectionUtil.EnqueueLocked(ActionQueue, action);
    }

    internal static int QueuedActionCount
    {
        get { lock (ActionQueueGate) return ActionQueue.Count; }
    }

    internal static int PendingLoadCount
    {
        get { lock (RequestsGate) return ResourceRequests.Count; }
    }

    /// <inheritdoc cref="LoadResourceAsync{T}(string?, Action{float}?, Action{T?}?)"/>
    public static void LoadResourceAsync<T>(string? path, Action<T?>? onDone) where T : class =>
        LoadResourceAsync(path, null, onDone);

    /// <summary>
    /// Starts a background load of a <typeparamref name="T"/> at <paramref name="path"/> from the worker's asset store.
    /// No load starts without <paramref name="onDone"/>. An empty path, or a worker without a store, calls onDone(none) at once.
    /// Otherwise progress changes are reported at the end of frames, then 1, then onDone(asset) once the load is
    /// done; a result that is missing or not a <typeparamref name="T"/> never reaches onDone, and the store releases
    /// its unused assets instead.
    /// </summary>
    public static void LoadResourceAsync<T>(string? path, Action<float>? onProgress, Action<T?>? onDone) where T : class
    {
        if (onDone is null) return;
        var assets = IsCreated ? Worker.Assets : null;
        IAssetRequest? request = string.IsNullOrEmpty(path) ? null : assets?.LoadAsync<T>(path);
        if (request is null)
        {
            onDone(null);
            return;
        }
        var entry = new ResourceRequestEntry(request, onProgress, asset =>
        {
            var result = GameUtil.As<T>(asset);
            if (result is not null) onDone(result);
            else assets!.UnloadUnused();
        });
        CollectionUtil.AddUniqueLocked(ResourceRequests, entry);
    }

    private static void RunQueuedActions(ITickTime time, DateTime registered)
    {
        if (ActionQueue.Count == 0) return;
        // Actions queued by an action run in this same pass.
        lock (ActionQueueGate)
        {
            while (ActionQueue.TryDequeue(out var action)) action();
        }
    }

    private static void PollResourceRequests(ITickTime time, DateTime registered)
    {
        int n = ResourceRequests.Count;
        if (n < 1) return;
        lock (RequestsGate)
        {
            for (int i = Math.Min(n, ResourceRequests.Count) - 1; i >= 0; i--)
            {
                var entry = ResourceRequests[i];
                var request = entry?.Request;
                if (request is null)
                {
                    ResourceRequests.RemoveAt(i);
                }
                else if (request.IsDone)
                {
                    var onProgress = entry!.OnProgress;
                    var onLoaded = entry.OnLoaded;
                    // Gone before its callbacks run, so one that throws is not called again next frame.
                    entry.Clear();
                    ResourceRequests.RemoveAt(i);
                    onProgress?.Invoke(1f);
                    onLoaded?.Invoke(request.Asset);
                }
                else if (entry!.OnProgress is { } onProgress && request.Progress != entry.LastProgress)
                {
                    entry.LastProgress = request.Progress;
                    onProgress(entry.LastProgress);
                }
            }
        }
    }
}
