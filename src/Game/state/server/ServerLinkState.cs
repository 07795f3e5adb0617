using CrystalNebula.Net;
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Codec;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Server;

/// <summary>
/// The server-time fetch, the local and the server login, the two user-state checks, the sign-in token and the
/// client log. Completions run on the main thread (the request runner posts them there).
/// </summary>
public sealed class ServerLinkState
{
    private readonly StateContext context;
    private readonly Func<bool> serverTimeReady;
    private readonly Func<string> appVersion;
    private readonly Func<E_Platform> platform;

    /// <summary>The completions waiting for the server-time fetch on its way; none while no fetch is.</summary>
    private List<Action<bool>?>? timeWaiters;

    /// <param name="serverTimeReady">Whether the clock already runs on the server's time.</param>
    /// <param name="appVersion">The client version the login reports.</param>
    /// <param name="platform">The platform the login reports; known after the set-up step.</param>
    public ServerLinkState(StateContext context, Func<bool> serverTimeReady, Func<string> appVersion, Func<E_Platform> platform)
    {
        this.context = context;
        this.serverTimeReady = serverTimeReady;
        this.appVersion = appVersion;
        this.platform = platform;
    }

    /// <summary>
    /// Fetches the server time once. <paramref name="done"/> always gets true when the fetch is over: only
    /// <see cref="GameClock._ServerTimeState"/> tells whether the clock runs on the server's time or the device's. A call while
    /// a fetch is on its way waits for that one: two answers arriving out of order could leave a later success
    /// marked as failed.
    /// </summary>
    public void Get_ServerTime(Action<bool>? done)
    {
        if (serverTimeReady())
        {
            done?.Invoke(true);
            return;
        }
        if (timeWaiters is { } waiting)
        {
            waiting.Add(done);
            return;
        }
        var waiters = timeWaiters = [done];
        GameClock clock = context.Clock;
        try
        {
            context.Http.Get(context.ServerUrl(ExchangePaths.ServerTime), StateTexts.TimeHeader, clock.Parse_ServerTimeHeader, (code, number) =>
            {
                clock.Finish_ServerTimeFetch(code == NetResultCode.S_OK && number == 1);
                timeWaiters = null;
                foreach (var waiter in waiters) waiter?.Invoke(true);
            });
        }
        catch
        {
            timeWaiters = null;
            throw;
        }
    }

    public void Req_UserState(Action<int>? done) =>
        Get_ServerTime(ok => done?.Invoke(ok && !context.UserInfo.IsBlock ? 1 : 0));

    public void Req_UserStateOld(Action<NetResultCode, int>? completion) =>
        context.Http.Post(context.ServerUrl(ExchangePaths.UserState), context.UserInfo.Get_UserWork(), Parse_UserState, completion);

    public int Parse_UserState(byte[] bytes) => Apply_StampedAnswer<Ack_UserState>(bytes, context.UserInfo.Set_Packet);

    /// <summary>
    /// An answer that carries the server time: on success the clock takes its stamp and the player record the
    /// answer. A successful answer without a stamp throws; the runner turns that into F_RESPONSE, -1.
    /// </summary>
    private int Apply_StampedAnswer<T>(byte[] bytes, Action<T> take) where T : Packet_Header_Old
    {
        if (!PacketCodec.Unpack(out T? answer, bytes) || answer is null) return -1;
        if (answer.Result == ExchangeResults.Ok)
        {
            if (answer.RecTime is not { } stamp) throw new InvalidDataException("The answer carries no time stamp.");
            context.Clock.Set_ServerTimeStamp(stamp);
            take(answer);
        }
        return answer.Result;
    }

    public int Set_SyncTimeStep()
    {
        context.Clock.SetSyncTime();
        return 1;
    }

    public void Login_ToLocal(Action<int>? callback) =>
        Get_ServerTime(ok =>
        {
            int result = 0;
            if (ok) result = Set_SyncTimeStep();
            else context.DebugLine("Server time not obtained.");
            callback?.Invoke(result);
        });

    public void Req_LoginOld(Action<NetResultCode, int>? completion)
    {
        var request = new Req_Login
        {
            ClientVersion = appVersion(),
            Platform = platform(),
            UserInfo = context.UserInfo.Account,
        };
        context.Http.Post(context.ServerUrl(ExchangePaths.Login), request, Apply_Login, completion);
    }

    public int Apply_Login(byte[] bytes) => Apply_StampedAnswer<Ack_Login>(bytes, context.UserInfo.Set_Packet);

    public void Set_Token(string? token)
    {
        if (context.UserInfo.Account is { } account) account.Key_Token = token;
    }

    /// <summary>Sends one error report. The account block is left out: a sign-in token never travels with a log.</summary>
    public void Req_ClientLog(E_LogType type, string? message, string? stackTrace, Action<NetResultCode, int>? completion)
    {
        var log = new Req_Log
        {
            OS = Environment.OSVersion.VersionString,
            Model = "desktop",
            Memory = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)),
            LogType = type,
            Message = message,
            StackTrace = stackTrace,
        };
        if (context.UserInfo.Get_UserWork() is { } work) log.Set_UserWork(work, false);
        context.Http.Post(context.ServerUrl(ExchangePaths.ClientLog), log, null, completion);
    }
}
