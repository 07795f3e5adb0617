namespace CrystalNebula.Server.Routing;

/// <summary>A route bound to its handler and record types.</summary>
public sealed class ExchangeRoute<TRequest, TAnswer>(
    string template,
    IExchangeHandler<TRequest, TAnswer> handler,
    AnswerBody answerBody = AnswerBody.Frame,
    Func<byte[], byte[]>? answerTransform = null)
    : ExchangeRoute(template, answerBody, answerTransform)
    where TRequest : class
    where TAnswer : class, new()
{
    public override Type RequestType => typeof(TRequest);

    internal override async ValueTask<object> HandleAsync(object request, ExchangeContext context,
        CancellationToken cancellationToken) =>
        await handler.HandleAsync((TRequest)request, context, cancellationToken).ConfigureAwait(false);

    internal override object CreateEmptyAnswer() => new TAnswer();
}
