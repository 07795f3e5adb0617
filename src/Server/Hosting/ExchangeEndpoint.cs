using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Server.Routing;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace CrystalNebula.Server.Hosting;

/// <summary>
/// Runs one posted exchange: reads the body within the size limit, decodes the request record, calls the
/// handler, stamps and frames the answer. Both limits are the route's: the request record's ceiling (a save's
/// blocks, a sign-in's few texts), never more than the server's body limit; a compressed body may not declare
/// more either, so no request decodes beyond what its record can carry. A body that does not decode gets the
/// route's failure answer; the log names the path and the error kind, never the body (it may carry tokens).
/// </summary>
internal sealed partial class ExchangeEndpoint(
    ExchangeSetup setup,
    ServerClock clock,
    GameServerOptions options,
    ILogger logger)
{
    private const string ContentType = "application/octet-stream";

    public async Task InvokeAsync(HttpContext http, ExchangeRoute route)
    {
        var cancel = http.RequestAborted;
        var body = await ReadBodyAsync(http, BodyLimit(route), cancel).ConfigureAwait(false);
        if (body is null)
        {
            LogOversized(logger, route.Template, BodyLimit(route));
            http.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            return;
        }

        var context = new ExchangeContext(route.Template, clock.ZoneNow, RouteValues(http));
        var request = Decode(route, body);
        if (request is null)
        {
            var failure = route.CreateEmptyAnswer();
            setup.AnswerHeader.SetResult(failure, ExchangeResults.Malformed);
            await WriteAnswerAsync(http, route, failure, cancel).ConfigureAwait(false);
            return;
        }

        object answer;
        try
        {
            answer = await route.HandleAsync(request, context, cancel).ConfigureAwait(false);
        }
        catch (Exception e) when (!cancel.IsCancellationRequested)
        {
            LogHandlerFailed(logger, route.Template, e);
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
            return;
        }
        await WriteAnswerAsync(http, route, answer, cancel).ConfigureAwait(false);
    }

    private object? Decode(ExchangeRoute route, byte[] body)
    {
        if (route.RequestType == typeof(NoRecord))
            return NoRecord.Instance;
        if (body.Length == 0)
        {
            LogMalformed(logger, route.Template, "empty body");
            return null;
        }
        try
        {
            var record = setup.Framing.Decode(route.RequestType, body, DecodedLimit(route));
            if (record is not null && route.RequestType.IsInstanceOfType(record))
                return record;
            LogMalformed(logger, route.Template, record is null ? "no record" : "wrong record");
        }
        catch (Exception e)
        {
            // Out of memory included: a body the server cannot hold is a malformed body, not a failed server.
            LogMalformed(logger, route.Template, e.GetType().Name);
        }
        return null;
    }

    private int DecodedLimit(ExchangeRoute route) => (int)Math.Min(options.MaxRequestBodyBytes, route.RequestCeiling);

    // The longest frame whose body fits the decoded limit: header plus LZ4's worst case on an incompressible body.
    private long BodyLimit(ExchangeRoute route) =>
        Math.Min(options.MaxRequestBodyBytes, DecodeCeilings.FrameLength(DecodedLimit(route)));

    private async Task WriteAnswerAsync(HttpContext http, ExchangeRoute route, object answer, CancellationToken cancel)
    {
        setup.AnswerHeader.Stamp(answer, clock.ZoneNow);
        byte[] bytes;
        try
        {
            bytes = route.AnswerBody == AnswerBody.Compact
                ? setup.Framing.EncodeCompact(answer)
                : setup.Framing.Encode(answer, options.AnswerFrame, route.AnswerTransform);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LogHandlerFailed(logger, route.Template, e);
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
            return;
        }
        http.Response.StatusCode = StatusCodes.Status200OK;
        http.Response.ContentType = ContentType;
        http.Response.ContentLength = bytes.Length;
        await http.Response.Body.WriteAsync(bytes, cancel).ConfigureAwait(false);
    }

    /// <summary>The body, or none when it is larger than the limit.</summary>
    private static async Task<byte[]?> ReadBodyAsync(HttpContext http, long limit, CancellationToken cancel)
    {
        var declared = http.Request.ContentLength;
        if (declared > limit)
            return null;
        // A declared length within the limit sizes the buffer once; the body is then not copied again.
        using var buffer = new MemoryStream(declared is long length and > 0 ? (int)length : 0);
        var chunk = new byte[16 * 1024];
        try
        {
            int read;
            while ((read = await http.Request.Body.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > limit)
                    return null;
                buffer.Write(chunk, 0, read);
            }
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return null;
        }
        return buffer.Length == buffer.Capacity ? buffer.GetBuffer() : buffer.ToArray();
    }

    private static Dictionary<string, string?> RouteValues(HttpContext http)
    {
        var values = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        foreach (var (key, value) in http.Request.RouteValues)
            values[key] = value?.ToString();
        return values;
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Refused a malformed request on {Path}: {Reason}")]
    private static partial void LogMalformed(ILogger logger, string path, string reason);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Refused a request on {Path} over {Limit} bytes")]
    private static partial void LogOversized(ILogger logger, string path, long limit);

    [LoggerMessage(Level = LogLevel.Error, Message = "The exchange on {Path} failed")]
    private static partial void LogHandlerFailed(ILogger logger, string path, Exception error);
}
