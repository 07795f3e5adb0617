using CrystalNebula.Protocol;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using Space_Data;

namespace CrystalNebula.Server.Exchanges;

/// <summary>
/// When each save slot was written. The client copies the three times whatever the result says, so a
/// refusal carries three empty times: a stranger's session clears the slot list instead of showing another's.
/// </summary>
public sealed class SlotTimesHandler(AccountStore accounts, SaveBlockStore saves)
    : SessionHandler<Req_UserWork, Ack_GameData>(accounts)
{
    protected override Ack_GameData Answer(Req_UserWork request, Account account, ExchangeContext context)
    {
        var times = saves.SlotTimes(account.Id);
        return new Ack_GameData
        {
            Result = ExchangeResults.Ok,
            Slot01_Time = times.Slot01_Time,
            Slot02_Time = times.Slot02_Time,
            Slot03_Time = times.Slot03_Time,
        };
    }
}
