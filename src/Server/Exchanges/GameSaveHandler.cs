using CrystalNebula.Protocol;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using Space_Data;

namespace CrystalNebula.Server.Exchanges;

/// <summary>
/// Stores the caller's blocks in a slot (0 for the game data, 1 to 3 for the save slots), replacing the
/// slot whole. The server keeps the blocks as sent; the client checks each one when it loads them. An
/// empty map, a slot past 3, or blocks beyond the store's limits answer -1 and change nothing.
/// </summary>
public sealed class GameSaveHandler(AccountStore accounts, SaveBlockStore saves, AccountDataStore accountData)
    : SessionHandler<Req_GameSave, Ack_GameSave>(accounts)
{
    protected override Ack_GameSave Answer(Req_GameSave request, Account account, ExchangeContext context)
    {
        if (request.SlotNumber > SaveBlockStore.LastSlot || request.LoadData is not { Count: > 0 } blocks
            || !Fits(blocks))
            return Fail(ExchangeResults.Malformed);
        saves.WriteSlot(account.Id, request.SlotNumber, blocks, context.Now);
        var data = accountData.Get(account.Id);
        return new Ack_GameSave
        {
            Result = ExchangeResults.Ok,
            SlotNumber = request.SlotNumber,
            SaveTime = context.Now,
            IsRegSave = true,
            Point = data?.Point ?? 0,
            Cube = data?.Cube ?? 0,
        };
    }

    private static bool Fits(SortedList<string, byte[]> blocks)
    {
        if (blocks.Count > SaveBlockStore.MaxBlocksPerSlot)
            return false;
        foreach (var (name, data) in blocks)
            if (string.IsNullOrEmpty(name) || name.Length > SaveBlockStore.MaxNameLength || data is null)
                return false;
        return true;
    }
}
