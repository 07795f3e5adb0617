using CrystalNebula.Protocol;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using Space_Data;

namespace CrystalNebula.Server.Exchanges;

/// <summary>
/// Receives one of the caller's posts and pays it: <c>CostValue</c> is the account's new total. A post that
/// is another account's, already received or expired answers -2 and pays nothing.
/// </summary>
public sealed class PostBoxReceiveHandler(AccountStore accounts, PostBoxStore posts)
    : SessionHandler<Req_PostBox_Receive, Ack_PostBox_RecvInt>(accounts)
{
    protected override Ack_PostBox_RecvInt Answer(Req_PostBox_Receive request, Account account, ExchangeContext context)
    {
        var receipt = posts.Receive(account.Id, request.Key_PostBox, context.Now);
        if (receipt is null)
            return Fail(ExchangeResults.NotFound);
        return new Ack_PostBox_RecvInt
        {
            Result = ExchangeResults.Ok,
            Key_PostBox = receipt.Key_PostBox,
            CostType = (E_CostType)receipt.CostType,
            CostValue = receipt.CostValue,
            CostValueGet = receipt.CostValueGet,
        };
    }
}
