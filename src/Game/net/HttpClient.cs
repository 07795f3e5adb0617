using CrystalNebula.Core.Base;

namespace CrystalNebula.Net;

/// <summary>
/// The game's entry to its server: forwards to the one <see cref="HttpWorker"/>, a worker singleton that the main
/// game object makes, hosted on itself, before the first request:
/// <c>HttpClient.CreateWorker(this, () => new HttpWorker(queue, options, reachability))</c>. Sending without a
/// worker throws before anything is sent. Completions arrive on the main thread through the worker's queue.
/// </summary>
public sealed class HttpClient : WorkerRegistry<HttpWorker>
{
    private HttpClient() { }

    public static HttpWorker Instance => Worker;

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
