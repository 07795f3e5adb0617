namespace CrystalNebula.Net;

public sealed partial class HttpWorker
{
    /// <summary>What came back from the network, before parsing.</summary>
    private readonly record struct Answer(NetResultCode Code, byte[]? Body, string? Header);

    /// <summary>
    /// Runs the exchange off the main thread and posts <paramref name="finish"/> with its answer to the main
    /// thread; a request that cannot even be built completes F_ERROR. Exactly one post per call.
    /// </summary>
    private void Start(string label, Func<HttpRequestMessage> build, string? headerName, Action<Answer> finish,
        Action<NetResultCode, int>? callback)
    {
        if (shutdown.IsCancellationRequested)
        {
            Complete(NetResultCode.F_CANCELLED, callback, label);
            return;
        }
        HttpRequestMessage request;
        try
        {
            request = build();
        }
        catch (Exception e) when (e is UriFormatException or ArgumentException or InvalidOperationException)
        {
            Complete(NetResultCode.F_ERROR, callback, label);
            return;
        }
        Interlocked.Increment(ref inFlight);
        _ = RunAsync(label, request, headerName, finish);
    }

    /// <summary>The network's own failures are outcomes; anything else that escapes the exchange is a fault, reported on the main thread.</summary>
    private async Task RunAsync(string label, HttpRequestMessage request, string? headerName, Action<Answer> finish)
    {
        Answer answer;
        Exception? fault = null;
        try
        {
            answer = await ExchangeAsync(request, headerName).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            answer = new Answer(NetResultCode.F_ERROR, null, null);
            fault = e;
        }
        Interlocked.Decrement(ref inFlight);
        mainThread.Post(() =>
        {
            if (fault is not null) Failures.Report(label + " failed unexpectedly", fault);
            finish(answer);
        });
    }

    private async Task<Answer> ExchangeAsync(HttpRequestMessage request, string? headerName)
    {
        using var timeout = new CancellationTokenSource(options.Timeout, time);
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(shutdown.Token, timeout.Token);
        try
        {
            using HttpResponseMessage response = await http
                .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            // HttpClient has no status 0: an exchange without an answer throws and lands below as F_ERROR.
            if ((int)response.StatusCode != 200) return new Answer(NetResultCode.F_ERROR, null, null);
            if (!string.IsNullOrEmpty(headerName))
                return new Answer(NetResultCode.S_OK, null, FindHeader(response, headerName));
            byte[]? body = await ReadCappedAsync(response.Content, limit.Token).ConfigureAwait(false);
            return body is null
                ? new Answer(NetResultCode.F_RESPONSE, null, null)
                : new Answer(NetResultCode.S_OK, body, null);
        }
        catch (OperationCanceledException) when (shutdown.IsCancellationRequested)
        {
            return new Answer(NetResultCode.F_CANCELLED, null, null);
        }
        catch (OperationCanceledException)
        {
            return new Answer(NetResultCode.F_TIMEOUT, null, null);
        }
        catch (ObjectDisposedException) when (shutdown.IsCancellationRequested)
        {
            return new Answer(NetResultCode.F_CANCELLED, null, null);
        }
        catch (HttpRequestException)
        {
            return new Answer(NetResultCode.F_ERROR, null, null);
        }
        catch (IOException)
        {
            return new Answer(NetResultCode.F_ERROR, null, null);
        }
        finally
        {
            request.Dispose();
        }
    }

    private static string? FindHeader(HttpResponseMessage response, string name)
    {
        if (response.Headers.TryGetValues(name, out IEnumerable<string>? values)
            || response.Content.Headers.TryGetValues(name, out values))
            return string.Join(", ", values);
        return null;
    }

    /// <summary>The whole body, or null when it is longer than the cap (checked before and while reading).</summary>
    private async Task<byte[]?> ReadCappedAsync(HttpContent content, CancellationToken token)
    {
        int cap = options.MaxAnswerLength;
        if (content.Headers.ContentLength is long declared && declared > cap) return null;
        await using Stream stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream(content.Headers.ContentLength is long n ? (int)n : 4096);
        byte[] chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > cap) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
