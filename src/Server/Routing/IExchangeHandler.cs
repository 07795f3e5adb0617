namespace CrystalNebula.Server.Routing;

/// <summary>
/// Answers one exchange: takes the decoded request record and returns the answer record with its
/// <c>Result</c> set. <c>RecTime</c> is stamped by the server after the handler returns.
/// </summary>
public interface IExchangeHandler<in TRequest, TAnswer>
    where TRequest : class
    where TAnswer : class
{
    ValueTask<TAnswer> HandleAsync(TRequest request, ExchangeContext context, CancellationToken cancellationToken);
}
