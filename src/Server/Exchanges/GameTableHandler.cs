using System.Globalization;
using System.Reflection;
using CrystalNebula.Protocol;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Tables;
using Space_Data;

namespace CrystalNebula.Server.Exchanges;

/// <summary>
/// The full-table answer for the platform named in the path. No session: the tables are the same for every
/// player and ship with the client. Tables that cannot be read answer -2; a platform that is not a number, -1.
/// The answer carries the tables the game applies from it; the portrait layouts, both summon tables and the
/// coupons stay out (the game reads them from its packaged files only, the server seeds its coupons from the source).
/// </summary>
public sealed class GameTableHandler(IGameTableSource tables) : IExchangeHandler<NoRecord, Ack_GameTable>
{
    public const string PlatformKey = "platform";

    /// <summary>The route: the full-table path and the platform number.</summary>
    public const string Route = ExchangePaths.GameTablePrefix + "{" + PlatformKey + "}";

    // The tables are read once and shared; each answer is a shallow copy, so stamping its header never
    // touches a record another request is writing out.
    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    public ValueTask<Ack_GameTable> HandleAsync(NoRecord request, ExchangeContext context, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (!context.RouteValues.TryGetValue(PlatformKey, out var text)
            || !byte.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var platform))
            return ValueTask.FromResult(new Ack_GameTable { Result = ExchangeResults.Malformed });
        var source = tables.Load();
        if (source is null)
            return ValueTask.FromResult(new Ack_GameTable { Result = ExchangeResults.NotFound });
        var answer = (Ack_GameTable)ShallowCopy(source);
        answer.Result = ExchangeResults.Ok;
        answer.Platform = (E_Platform)platform;
        answer.RenderingInfo = null;
        answer.SatelliteGachaInfo = null;
        answer.ShipGirlGachaInfo = null;
        answer.CouponInfo = null;
        return ValueTask.FromResult(answer);
    }
}
