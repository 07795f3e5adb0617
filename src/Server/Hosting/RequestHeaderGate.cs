using Microsoft.AspNetCore.Http;

namespace CrystalNebula.Server.Hosting;

/// <summary>
/// Refuses a posted exchange that lacks the client's request header (403). The server-time GET carries
/// no header of its own, so GETs pass.
/// </summary>
internal sealed class RequestHeaderGate(string name, string value)
{
    public Task InvokeAsync(HttpContext context, RequestDelegate next)
    {
        if (HttpMethods.IsPost(context.Request.Method)
            && !(context.Request.Headers.TryGetValue(name, out var sent) && sent.Count == 1
                 && string.Equals(sent[0], value, StringComparison.Ordinal)))
        {
            context.Response.StatusCode = StatusCodes.Status403Forbidden;
            return Task.CompletedTask;
        }
        return next(context);
    }
}
