/*
 * Fails each request by throwing from the call itself, before any task is returned, for the
 * RunningServer.Throws route.
 */
using CrystalNebula.Server.Routing;

namespace CrystalNebula.Server.Tests.Fakes;

public sealed class ThrowingHandler : IExchangeHandler<EchoRequest, EchoAnswer>
{
    public ValueTask<EchoAnswer> HandleAsync(EchoRequest request, ExchangeContext context, CancellationToken cancellationToken) =>
        throw new InvalidOperationException("storage failed");
}
