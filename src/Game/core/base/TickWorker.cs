using System.Collections;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Assets;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Core.Base;

/// <summary>
/// The tick scheduler's worker. Made on an active host, it drives the end-of-frame list from the engine's
/// end-of-frame hooks (after the frame's tasks) for as long as the host stays enabled and active, like a task on
/// the host would, and registers the action queue and the load polling there. On an inactive host it logs one
/// error and stays idle. Disposing unhooks it; the lists, the queue and the pending loads stay.
/// </summary>
public sealed class TickWorker : ServiceWorkerBase
{
    private readonly Part? host;
    private readonly World? world;
    private readonly Action<float> endOfFrameHook;
    private readonly TickTime? endOfFrameTime;
    private bool hooked;
    private bool ranOnce;
    private TaskSlot everyFrameSlot;
    private TaskSlot fixedStepSlot;

    /// <summary>A worker loading from the asset store of its host's world.</summary>
    public TickWorker() : this(EngineObject.IsAlive(TickScheduler.CurrentHost) ? TickScheduler.CurrentHost.World.Assets : null) { }

    /// <param name="assets">Where background loads come from; none answers every load with none at once.</param>
    public TickWorker(AssetStore? assets)
    {
        Assets = assets;
        endOfFrameHook = RunEndOfFrame;
        host = TickScheduler.CurrentHost;
        if (!EngineObject.IsAlive(host)) return;
        world = host.World;
        if (!host.SceneObject.ActiveInHierarchy)
        {
            world.Log.Error(WorkerName + ": its host '" + host.SceneObject.Name + "' is not active; nothing will tick");
            return;
        }
        Errors = new TickErrorReport(world.Log, world.Time);
        if (TickScheduler.Use_Null)
            CollectionUtil.RestartRoutine(host, ref everyFrameSlot, ListLoop(TickScheduler.EveryFrameList, null));
        if (TickScheduler.Use_FixedUpdate)
            CollectionUtil.RestartRoutine(host, ref fixedStepSlot, ListLoop(TickScheduler.FixedStepList, TickScheduler.WaitFixedStep));
        endOfFrameTime = new TickTime(world.Time);
        world.AddEndOfFrameHook(endOfFrameHook);
        hooked = true;
        TickScheduler.RegisterBuiltIns();
    }

    public override string WorkerName => "TickWorker";

    public AssetStore? Assets { get; }

    internal TickErrorReport? Errors { get; }

    protected override void OnDispose(bool disposing)
    {
        if (!disposing) return;
        Unhook();
        CollectionUtil.StopRoutine(host, ref everyFrameSlot);
        CollectionUtil.StopRoutine(host, ref fixedStepSlot);
    }

    private void RunEndOfFrame(float _)
    {
        // A task would have stopped with its host; the hook stops the same way, for good.
        if (!EngineObject.IsAlive(host) || !host.IsActiveAndEnabled)
        {
            Unhook();
            return;
        }
        var time = endOfFrameTime!;
        if (ranOnce) time.Advance();
        else
        {
            time.Reset();
            ranOnce = true;
        }
        RunList(TickScheduler.EndOfFrameList, time);
    }

    private void Unhook()
    {
        if (!hooked) return;
        hooked = false;
        world?.RemoveEndOfFrameHook(endOfFrameHook);
    }

    /// <summary>Runs every callback of the list once, in key order; an error a callback raises goes to the log, rate-limited.</summary>
    private void RunList(TickList list, ITickTime time) => list.Run(time, Errors!);

    private IEnumerator ListLoop(TickList list, object? wait)
    {
        var time = new TickTime(world!.Time);
        time.Reset();
        while (true)
        {
            time.Advance();
            RunList(list, time);
            yield return wait;
        }
    }
}
