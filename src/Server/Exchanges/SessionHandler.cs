using CrystalNebula.Protocol;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using Space_Data;

namespace CrystalNebula.Server.Exchanges;

/// <summary>
/// An exchange on the caller's own data. The session (<c>Key_User</c> with its current <c>LoginValue</c>) is
/// checked before anything else and names the only account the handler touches: no field of the request
/// can point it at another account. An unknown or old session gets <see cref="Refuse"/>.
/// </summary>
public abstract class SessionHandler<TRequest, TAnswer>(AccountStore accounts) : IExchangeHandler<TRequest, TAnswer>
    where TRequest : Req_UserWork
    where TAnswer : Packet_Header_Old, new()
{
    public ValueTask<TAnswer> HandleAsync(TRequest request, ExchangeContext context, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(request);
        var account = accounts.FindBySession(request.Key_User, request.LoginValue);
        return ValueTask.FromResult(account is null ? Refuse() : Answer(request, account, context));
    }

    protected abstract TAnswer Answer(TRequest request, Account account, ExchangeContext context);

    /// <summary>The answer to an unknown session: <c>Result</c> 0 and nothing else.</summary>
    protected virtual TAnswer Refuse() => Fail(ExchangeResults.Refused);

    protected static TAnswer Fail(int result) => new() { Result = result };
}
