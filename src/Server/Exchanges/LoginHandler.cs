using CrystalNebula.Protocol;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using Space_Data;

namespace CrystalNebula.Server.Exchanges;

/// <summary>
/// Finds or creates the account of the login's keys and starts a new session on it. The sign-in token
/// (<c>Key_Token</c>) is neither checked nor kept: the local server has no platform to check it against.
/// </summary>
public sealed class LoginHandler(AccountStore accounts) : IExchangeHandler<Req_Login, Ack_Login>
{
    public ValueTask<Ack_Login> HandleAsync(Req_Login request, ExchangeContext context, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(request);
        var identity = LoginIdentity.From(request.UserInfo?.Key_Account, request.UserInfo?.Key_Device);
        if (identity is null)
            return ValueTask.FromResult(new Ack_Login { Result = ExchangeResults.Refused });
        var account = accounts.Login(identity.Value, context.Now);
        return ValueTask.FromResult(new Ack_Login
        {
            Result = ExchangeResults.Ok,
            Key_User = account.Id,
            LoginValue = account.LoginValue,
            UserCode = account.UserCode,
            IsBlock = account.IsBlock,
        });
    }
}
