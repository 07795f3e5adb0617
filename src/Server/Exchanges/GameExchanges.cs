/*
 * Builds the table that ties each path to the handler answering it, with the stores drawn from the
 * one ServerStores passed in. GameExchangeSetup calls Create after ContentSeeder has run on those
 * same stores, and ExchangeEndpoint then decodes, dispatches and encodes by what each route
 * declares. Handlers are built once here and shared by all requests, so they hold only their
 * stores or table source and no request state.
 */
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Server.Records;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using CrystalNebula.Server.Tables;
using Space_Data;

namespace CrystalNebula.Server.Exchanges;

/// <summary>Every exchange of the game, on its path, over one set of stores.</summary>
public static class GameExchanges
{
    /// <param name="tableCipher">Enciphers the full-table answer's body (file codec 1 of the settings).</param>
    public static ExchangeTable Create(ServerStores stores, IGameTableSource tables, ByteTransform tableCipher)
    {
        ArgumentNullException.ThrowIfNull(stores);
        ArgumentNullException.ThrowIfNull(tables);
        ArgumentNullException.ThrowIfNull(tableCipher);
        var accounts = stores.Accounts;
        // The two load routes share a class but not a range: slot 0 passes on GameLoad and answers
        // -1 on GameLoadSlot. A null from the table cipher is turned into an exception, which
        // ExchangeEndpoint answers with status 500 instead of sending a body. The coupon route is
        // built explicitly to set its own request ceiling, which caps both the posted and the
        // decoded size.
        return new ExchangeTable()
            .Add(ExchangePaths.Login, new LoginHandler(accounts))
            .Add(ExchangePaths.UserState, new UserStateHandler(accounts))
            .Add(ExchangePaths.AccountData, new AccountDataHandler(accounts, stores.AccountData))
            .Add(ExchangePaths.ClientLog, new ClientLogHandler(accounts, stores.ClientLog))
            .Add(GameTableHandler.Route, new GameTableHandler(tables), AnswerBody.Frame,
                body => tableCipher(body) ?? throw new InvalidOperationException("The table cipher failed."))
            .Add(ExchangePaths.GameLoad,
                new GameLoadHandler(accounts, stores.SaveBlocks, SaveBlockStore.GameDataSlot, SaveBlockStore.GameDataSlot))
            .Add(ExchangePaths.GameLoadSlot, new GameLoadHandler(accounts, stores.SaveBlocks, 1, SaveBlockStore.LastSlot),
                AnswerBody.Compact)
            .Add(ExchangePaths.GameSave, new GameSaveHandler(accounts, stores.SaveBlocks, stores.AccountData))
            .Add(ExchangePaths.SlotTimes, new SlotTimesHandler(accounts, stores.SaveBlocks))
            .Add(ExchangePaths.DailyQuestList, new DailyQuestHandler(stores.DailyQuests))
            .Add(ExchangePaths.PostBox, new PostBoxHandler(accounts, stores.PostBox))
            .Add(ExchangePaths.PostBoxReceive, new PostBoxReceiveHandler(accounts, stores.PostBox))
            .Add(new ExchangeRoute<Req_CouponUse, Ack_CouponUse>(ExchangePaths.CouponUse,
                new CouponUseHandler(accounts, stores.Coupons), requestCeiling: DecodeCeilings.Small));
    }
}
