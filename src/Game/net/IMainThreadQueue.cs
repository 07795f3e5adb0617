namespace CrystalNebula.Net;

/// <summary>
/// Where background work hands results to the main thread. The request runner posts each completion here from
/// a pool thread; the main loop (or an engine task, or the tick scheduler's main-thread queue, which has the
/// same shape) runs the posted work on the main thread, once per frame. <see cref="Post"/> must be callable
/// from any thread.
/// </summary>
public interface IMainThreadQueue
{
    void Post(Action work);
}
