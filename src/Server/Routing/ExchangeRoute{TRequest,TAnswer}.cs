using CrystalNebula.Protocol.Codec;

namespace CrystalNebula.Server.Routing;

/// <summary>A route bound to its handler and record types.</summary>
/// <param name="requestCeiling">The request's decode ceiling; the shared one of <typeparamref name="TRequest"/> when none is given.</param>
public sealed class ExchangeRoute<TRequest, TAnswer>(
    string template,
    IExchangeHandler<TRequest, TAnswer> handler,
    AnswerBody answerBody = AnswerBody.Frame,
    Func<byte[], byte[]>? answerTransform = null,
    int? requestCeiling = null)
    : ExchangeRoute(template, answerBody, answerTransform)
    where TRequest : class
    where TAnswer : class, new()
{
    public override Type RequestType => typeof(TRequest);

    public override int RequestCeiling { get; } = requestCeiling ?? DecodeCeilings.For(typeof(TRequest));

    internal override async ValueTask<object> HandleAsync(object request, ExchangeContext context,
        CancellationToken cancellationToken) =>
        await handler.HandleAsync((TRequest)request, context, cancellationToken).ConfigureAwait(false);

    internal override object CreateEmptyAnswer() => new TAnswer();
}
