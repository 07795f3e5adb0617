using CrystalNebula.Protocol;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using Space_Data;

namespace CrystalNebula.Server.Exchanges;

/// <summary>
/// Keeps a client's error report. The request may carry the player's account keys (<c>Account</c>, with the
/// sign-in token): they are never read, so they cannot reach storage. A report from an unknown session is
/// still kept, without an account (a client can fail before it logs in), and answered 0.
/// </summary>
public sealed class ClientLogHandler(AccountStore accounts, ClientLogStore log) : IExchangeHandler<Req_Log, Packet_Header_Old>
{
    public ValueTask<Packet_Header_Old> HandleAsync(Req_Log request, ExchangeContext context, CancellationToken cancellationToken)
    {
        ArgumentNullException.ThrowIfNull(request);
        var account = accounts.FindBySession(request.Key_User, request.LoginValue);
        log.Add(new ClientLogEntry(account?.Id, context.Now, request.OS, request.Model, request.Memory,
            (byte)request.LogType, request.Message, request.StackTrace));
        return ValueTask.FromResult(new Packet_Header_Old
        {
            Result = account is null ? ExchangeResults.Refused : ExchangeResults.Ok,
        });
    }
}
