/*
 * Both overloads finish synchronously and add to one shared counter, so a test can tell from Calls
 * whether a request reached the handler by either route.
 */
using CrystalNebula.Protocol;
using CrystalNebula.Server.Routing;

namespace CrystalNebula.Server.Tests.Fakes;

/// <summary>Answers the request's text; without a record, the route's platform value when there is one; counts its calls.</summary>
public sealed class EchoHandler : IExchangeHandler<EchoRequest, EchoAnswer>, IExchangeHandler<NoRecord, EchoAnswer>
{
    /// <summary>
    /// Raised with Interlocked and read with Volatile, so calls handled in parallel are not lost.
    /// </summary>
    private int _calls;

    public int Calls => Volatile.Read(ref _calls);

    public ValueTask<EchoAnswer> HandleAsync(EchoRequest request, ExchangeContext context, CancellationToken cancellationToken)
    {
        Interlocked.Increment(ref _calls);
        return ValueTask.FromResult(new EchoAnswer { Result = ExchangeResults.Ok, Echo = request.Text });
    }

    public ValueTask<EchoAnswer> HandleAsync(NoRecord request, ExchangeContext context, CancellationToken cancellationToken)
    {
        Interlocked.Increment(ref _calls);
        // A route value platform of "ios" is echoed as "ios"; a route without that value gives "no
        // record".
        var text = context.RouteValues.TryGetValue("platform", out var platform) ? platform : "no record";
        return ValueTask.FromResult(new EchoAnswer { Result = ExchangeResults.Ok, Echo = text });
    }
}
