using CrystalNebula.Net;
using CrystalNebula.State.Server;
using HttpClient = CrystalNebula.Net.HttpClient;
using Space_Data;
using CrystalNebula.Protocol;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The server-time fetch, the two user-state checks and the client log are the server-link part's; these members
// forward to it. The request helpers serve the save and table steps.
public partial class GameDataManager
{
    internal ServerLinkState ServerLink => parts.ServerLink;

    private HttpWorker Http => ServicesOrDefault.Http ?? HttpClient.Instance;

    private string ServerUrl(string path) => ServicesOrDefault.ServerAddress.TrimEnd('/') + path;

    /// <summary>
    /// Fetches the server time once. <paramref name="done"/> always gets true when the fetch is over: only
    /// <see cref="GameClock.State"/> tells whether the clock runs on the server's time or the device's.
    /// </summary>
    public void Get_ServerTime(Action<bool>? done) => ServerLink.Get_ServerTime(done);

    public void Req_UserState(Action<int>? done) => ServerLink.Req_UserState(done);

    public void Req_UserStateOld(Action<NetResultCode, int>? completion) => ServerLink.Req_UserStateOld(completion);

    public int Parse_UserState(byte[] bytes) => ServerLink.Parse_UserState(bytes);

    /// <summary>Sends one error report. The account block is left out: a sign-in token never travels with a log.</summary>
    public void Req_ClientLog(E_LogType type, string? message, string? stackTrace, Action<NetResultCode, int>? completion) =>
        ServerLink.Req_ClientLog(type, message, stackTrace, completion);
}
