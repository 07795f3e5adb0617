using CrystalNebula.Protocol;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using Space_Data;

namespace CrystalNebula.Server.Exchanges;

/// <summary>Checks the session and tells whether the account is blocked.</summary>
public sealed class UserStateHandler(AccountStore accounts) : SessionHandler<Req_UserWork, Ack_UserState>(accounts)
{
    protected override Ack_UserState Answer(Req_UserWork request, Account account, ExchangeContext context) =>
        new() { Result = ExchangeResults.Ok, IsBlock = account.IsBlock };
}
