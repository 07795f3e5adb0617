/*
 * Listens on a loopback TCP port and plays one scripted HTTP exchange per connection. The
 * constructor starts the listener and an accept loop, which hands each connection to its own
 * unawaited Serve task. Serve parses the request, records it, then answers, closes or stalls as
 * Behaviour says at that moment, so a test sets the script before it sends. The received list is
 * shared by those tasks and the test thread and is guarded by a lock on the list itself. Dispose
 * cancels the token that ends both the accept loop and stalled connections.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace CrystalNebula.Game.Tests.Net;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for runner tests: answers every request with the scripted reply, can
/// close without answering or stall, and keeps what it received.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    public enum Mode { Answer, CloseWithoutAnswer, Stall }

    public sealed record Received(string Method, string Path, Dictionary<string, string> Headers, byte[] Body);

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide;
    /// Address reads back the port that was bound.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly List<Received> received = [];

    public LoopbackServer()
    {
        listener.Start();
        _ = AcceptLoop();
    }

    public Mode Behaviour { get; set; } = Mode.Answer;
    public int Status { get; set; } = 200;
    public byte[] Body { get; set; } = [];
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/api/test";

    public IReadOnlyList<Received> Requests
    {
        // Copies under the lock, so a test can walk the result while Serve tasks still add to the
        // list.
        get { lock (received) return received.ToArray(); }
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener ends the wait with an exception, which
            // is the normal way out of the loop.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            // Not awaited, so a stalled connection does not keep the next one from being accepted.
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                NetworkStream stream = client.GetStream();
                Received request = await ReadRequest(stream);
                // Recorded before the switch, so a request that is dropped or stalled still shows
                // up in Requests.
                lock (received) received.Add(request);
                switch (Behaviour)
                {
                    case Mode.CloseWithoutAnswer: return;
                    case Mode.Stall: await Task.Delay(Timeout.Infinite, stop.Token); return;
                }
                var head = new StringBuilder($"HTTP/1.1 {Status} Scripted\r\nContent-Length: {Body.Length}\r\nConnection: close\r\n");
                foreach (var (name, value) in Headers) head.Append(name).Append(": ").Append(value).Append("\r\n");
                head.Append("\r\n");
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
                await stream.WriteAsync(Body);
            }
            catch (Exception)
            {
                // A client that went away is fine here.
            }
        }
    }

    private static async Task<Received> ReadRequest(NetworkStream stream)
    {
        var bytes = new List<byte>();
        var one = new byte[1];
        // Reads byte by byte so as to stop exactly after the blank line; a larger read could
        // swallow the start of the body.
        while (!EndsWithBlankLine(bytes))
        {
            if (await stream.ReadAsync(one) == 0) throw new IOException("closed");
            bytes.Add(one[0]);
        }
        string[] lines = Encoding.ASCII.GetString(bytes.ToArray()).Split("\r\n");
        string[] first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        // Without a Content-Length header the length is 0 and the recorded body is empty.
        int length = headers.TryGetValue("Content-Length", out string? text) ? int.Parse(text) : 0;
        var body = new byte[length];
        await stream.ReadExactlyAsync(body);
        return new Received(first[0], first[1], headers, body);
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
