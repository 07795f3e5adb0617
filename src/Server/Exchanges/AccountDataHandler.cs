/*
 * Answers a request for the account's stored figures by copying one AccountDataStore row into a
 * new answer record. SessionHandler resolves the session first and calls Answer only with an
 * account it found, so a refused session never reaches the data store. The copy is made property
 * by property and writes nothing back, so a property added to the packet keeps its default until
 * it is assigned here too.
 */
using CrystalNebula.Protocol;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using Space_Data;

namespace CrystalNebula.Server.Exchanges;

/// <summary>The caller's account block, field for field.</summary>
public sealed class AccountDataHandler(AccountStore accounts, AccountDataStore accountData)
    : SessionHandler<Req_UserWork, Ack_User_AccountData>(accounts)
{
    protected override Ack_User_AccountData Answer(Req_UserWork request, Account account, ExchangeContext context)
    {
        var data = accountData.Get(account.Id);
        // A valid session may still have no data row: the answer is then NotFound with AccountInfo
        // unset, distinct from the Refused of an unknown session.
        if (data is null)
            return Fail(ExchangeResults.NotFound);
        return new Ack_User_AccountData
        {
            Result = ExchangeResults.Ok,
            AccountInfo = new Packet_User_AccountData
            {
                Point = data.Point,
                Cube = data.Cube,
                AdViewCount = data.AdViewCount,
                LastViewTime = data.LastViewTime,
                IsAdReceipt = data.IsAdReceipt,
                IsNewNotice = data.IsNewNotice,
                RecCheck = data.RecCheck,
                LastSaveTime = data.LastSaveTime,
                BS_Lv = data.BS_Lv,
                CS_Lv = data.CS_Lv,
                Gacha_Normal_Single = data.Gacha_Normal_Single,
                Gacha_Normal_Multy = data.Gacha_Normal_Multy,
                Gacha_Special_Single = data.Gacha_Special_Single,
                Gacha_Special_Multy = data.Gacha_Special_Multy,
            },
        };
    }
}
