namespace CrystalNebula.Net;

/// <summary>
/// The game's entry to its server: forwards to the one registered <see cref="HttpWorker"/>. Sending without a
/// registered worker throws before anything is sent. Completions arrive on the main thread through the
/// worker's queue.
/// </summary>
public static class HttpClient
{
    private static HttpWorker? worker;

    /// <summary>Makes the worker the one the facade uses (the start-up creates it with the other workers).</summary>
    public static void Register(HttpWorker instance) =>
        Interlocked.Exchange(ref worker, instance ?? throw new ArgumentNullException(nameof(instance)));

    /// <summary>Forgets the worker when it is the registered one; the caller still owns and disposes it.</summary>
    public static void Release(HttpWorker instance) => Interlocked.CompareExchange(ref worker, null, instance);

    public static HttpWorker Instance =>
        Volatile.Read(ref worker) ?? throw new InvalidOperationException("No HttpWorker is registered.");

    public static void Post(string address, object? record, BytesParser? parser, Action<NetResultCode, int>? callback) =>
        Instance.Post(address, record, parser, callback);

    /// <summary>Posts without a parser: S_OK, 0 for any 200 answer.</summary>
    public static void Post(string address, object? record, Action<NetResultCode, int>? callback) =>
        Instance.Post(address, record, null, callback);

    public static void Get(string address, string? headerName, TextParser? parser, Action<NetResultCode, int>? callback) =>
        Instance.Get(address, headerName, parser, callback);

    public static bool IsNotReachable => Instance.Reachability == NetworkReachability.NotReachable;

    public static bool IsReachable => Instance.Reachability != NetworkReachability.NotReachable;

    public static bool IsCarrierData => Instance.Reachability == NetworkReachability.ReachableViaCarrierDataNetwork;

    /// <summary>True for anything but a carrier data network, no network included.</summary>
    public static bool IsNotCarrierData => Instance.Reachability != NetworkReachability.ReachableViaCarrierDataNetwork;
}
