namespace CrystalNebula.Server.Storage;

/// <summary>Every store over one database; the exchange handlers take what they need from it.</summary>
public sealed class ServerStores(GameDatabase database)
{
    public GameDatabase Database { get; } = database;
    public AccountStore Accounts { get; } = new(database);
    public AccountDataStore AccountData { get; } = new(database);
    public SaveBlockStore SaveBlocks { get; } = new(database);
    public DailyQuestListStore DailyQuests { get; } = new(database);
    public PostBoxStore PostBox { get; } = new(database);
    public CouponStore Coupons { get; } = new(database);
    public ClientLogStore ClientLog { get; } = new(database);
}
