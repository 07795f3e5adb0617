namespace CrystalNebula.Protocol;

/// <summary>
/// The request paths of the exchanges: the client joins its server address and these texts, the server routes
/// them. The full-table path is followed by the platform number in decimal.
/// </summary>
public static class ExchangePaths
{
    /// <summary>GET; the answer's <c>Date</c> header is the server time.</summary>
    public const string ServerTime = "/time";
    public const string Login = "/user/login";
    public const string UserState = "/user/state";
    public const string AccountData = "/user/account";
    public const string ClientLog = "/user/log";
    public const string GameTablePrefix = "/game/table/";
    public const string GameLoad = "/game/load";
    public const string GameLoadSlot = "/game/slot/load";
    public const string SlotTimes = "/game/slot/times";
    public const string DailyQuestList = "/quest/daily";
    public const string PostBox = "/post/list";
    public const string PostBoxReceive = "/post/receive";
    public const string CouponUse = "/user/coupon";

    /// <summary>Stores the player's blocks in slot 0 (the game data) or a save slot.</summary>
    public const string GameSave = "/game/save";
}
