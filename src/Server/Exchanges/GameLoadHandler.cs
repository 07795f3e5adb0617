using CrystalNebula.Protocol;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using Space_Data;

namespace CrystalNebula.Server.Exchanges;

/// <summary>
/// The caller's saved blocks of one slot. One instance serves the game-data load (slot 0) and another the
/// save-slot load (slots 1 to 3); a slot outside the instance's range answers -1, a slot never written -2.
/// </summary>
public sealed class GameLoadHandler(AccountStore accounts, SaveBlockStore saves, byte firstSlot, byte lastSlot)
    : SessionHandler<Req_GameLoad, Ack_GameLoad>(accounts)
{
    protected override Ack_GameLoad Answer(Req_GameLoad request, Account account, ExchangeContext context)
    {
        if (request.SlotNumber < firstSlot || request.SlotNumber > lastSlot)
            return Fail(ExchangeResults.Malformed);
        var blocks = saves.ReadSlot(account.Id, request.SlotNumber);
        return blocks is null
            ? Fail(ExchangeResults.NotFound)
            : new Ack_GameLoad { Result = ExchangeResults.Ok, LoadData = blocks };
    }
}
