using CrystalNebula.Net;
using HttpClient = CrystalNebula.Net.HttpClient;
using CrystalNebula.Protocol.Codec;
using Space_Data;
using CrystalNebula.Protocol;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The server-time fetch, the two user-state checks and the client log. Completions run on the main thread
// (the request runner posts them there).
public partial class GameDataManager
{
    private HttpWorker Http => ServicesOrDefault.Http ?? HttpClient.Instance;

    private string ServerUrl(string path) => ServicesOrDefault.ServerAddress.TrimEnd('/') + path;

    /// <summary>
    /// Fetches the server time once. <paramref name="done"/> always gets true when the fetch is over: only
    /// <see cref="GameClock.State"/> tells whether the clock runs on the server's time or the device's.
    /// </summary>
    public void Get_ServerTime(Action<bool>? done)
    {
        if (Clock.State == ServerTimeState.READY)
        {
            done?.Invoke(true);
            return;
        }
        Http.Get(ServerUrl(ExchangePaths.ServerTime), StateTexts.TimeHeader, Clock.Parse_ServerTimeHeader, (code, number) =>
        {
            Clock.Finish_ServerTimeFetch(code == NetResultCode.S_OK && number == 1);
            done?.Invoke(true);
        });
    }

    public void Req_UserState(Action<int>? done) =>
        Get_ServerTime(ok => done?.Invoke(ok && !_UserInfo.IsBlock ? 1 : 0));

    public void Req_UserStateOld(Action<NetResultCode, int>? completion) =>
        Http.Post(ServerUrl(ExchangePaths.UserState), _UserInfo.Get_UserWork(), Parse_UserState, completion);

    public int Parse_UserState(byte[] bytes)
    {
        if (!PacketCodec.Unpack(out Ack_UserState? answer, bytes) || answer is null) return -1;
        if (answer.Result == ExchangeResults.Ok)
        {
            // The runner turns this into F_RESPONSE, -1.
            if (answer.RecTime is not { } stamp) throw new InvalidDataException("The answer carries no time stamp.");
            Clock.Set_ServerTimeStamp(stamp);
            _UserInfo.Set_Packet(answer);
        }
        return answer.Result;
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
        if (_UserInfo.Get_UserWork() is { } work) log.Set_UserWork(work, false);
        Http.Post(ServerUrl(ExchangePaths.ClientLog), log, null, completion);
    }
}
