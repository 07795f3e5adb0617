using CrystalNebula.Server.Records;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using Space_Data;

namespace CrystalNebula.Server.Exchanges;

/// <summary>
/// Checks a coupon and uses it once for the caller, paying it into the account in the same transaction.
/// <c>Result</c> is the coupon answer's number, as the client's own redemption reports it: 1 accepted,
/// 2 used before, 3 unknown or not started, 4 expired, 0 for an empty code or an unknown session.
/// </summary>
public sealed class CouponUseHandler(AccountStore accounts, CouponStore coupons)
    : SessionHandler<Req_CouponUse, Ack_CouponUse>(accounts)
{
    protected override Ack_CouponUse Answer(Req_CouponUse request, Account account, ExchangeContext context)
    {
        var use = coupons.Use(account.Id, request.Code, context.Now);
        return new Ack_CouponUse
        {
            Result = (int)use.Outcome,
            CostType = (E_CostType)use.CostType,
            CostValue = use.CostValue,
            CostValue_Get = use.CostValue_Get,
        };
    }

    protected override Ack_CouponUse Refuse() => Fail((int)E_CouponUse.None);
}
