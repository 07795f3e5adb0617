using CrystalNebula.Protocol;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using Space_Data;

namespace CrystalNebula.Server.Exchanges;

/// <summary>
/// The caller's posts still to receive, numbered above <c>Key_Last</c>. <c>IsUpdate</c> is set when the
/// client already holds posts (<c>Key_Last</c> above 0): it then keeps them and adds these.
/// </summary>
public sealed class PostBoxHandler(AccountStore accounts, PostBoxStore posts)
    : SessionHandler<Req_User_PostBox, Ack_User_PostBox>(accounts)
{
    protected override Ack_User_PostBox Answer(Req_User_PostBox request, Account account, ExchangeContext context)
    {
        var items = posts.List(account.Id, Math.Max(0, request.Key_Last), context.Now);
        var list = new List<Packet_User_PostBox?>(items.Count);
        foreach (var post in items)
            list.Add(new Packet_User_PostBox
            {
                IDX = post.IDX,
                Key_Subject = post.Key_Subject,
                Key_Desc = post.Key_Desc,
                CostType = (E_CostType)post.CostType,
                Cost_Int = post.Cost_Int,
                Cost_XInt = post.Cost_XInt,
                RecordTime = post.RecordTime,
                InvalidTime = post.InvalidTime,
            });
        return new Ack_User_PostBox { Result = ExchangeResults.Ok, IsUpdate = request.Key_Last > 0, PostBoxList = list };
    }
}
