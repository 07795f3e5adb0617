using CrystalNebula.Net;
using CrystalNebula.State.Kernel;
using CrystalNebula.State.Server;
using CrystalNebula.State.Versions;
using Space_Data;

namespace CrystalNebula.State;

// The server time, the two user-state checks, the client log and the login are the server-link part's, the version
// check the version part's; these members forward to them. The address table is read here.
public partial class GameDataManager
{
    // The server time, the user-state checks and the client log.
    internal ServerLinkState ServerLink => parts.ServerLink;

    /// <summary>
    /// Fetches the server time once. <paramref name="done"/> always gets true when the fetch is over: only
    /// <see cref="GameClock._ServerTimeState"/> tells whether the clock runs on the server's time or the device's.
    /// </summary>
    public void Get_ServerTime(Action<bool>? done) => ServerLink.Get_ServerTime(done);

    public void Req_UserState(Action<int>? done) => ServerLink.Req_UserState(done);
    public void Req_UserStateOld(Action<NetResultCode, int>? completion) => ServerLink.Req_UserStateOld(completion);
    public int Parse_UserState(byte[] bytes) => ServerLink.Parse_UserState(bytes);

    /// <summary>Sends one error report. The account block is left out: a sign-in token never travels with a log.</summary>
    public void Req_ClientLog(E_LogType type, string? message, string? stackTrace, Action<NetResultCode, int>? completion) =>
        ServerLink.Req_ClientLog(type, message, stackTrace, completion);

    // The version check, the login and the address table.
    internal VersionState Versions => parts.Versions;
    public Packet_Header_Old? TableHeader => Versions.TableHeader;
    public bool VersionSame => Versions.VersionSame;
    public string? Uri_NewClient => Versions.Uri_NewClient;

    /// <summary>
    /// Reads the packaged version header. (S_OK, 1) when it was read, (S_OK, 0) when not; nothing is sent. A
    /// missing or unreadable stored version counts as 0, so a first run is never taken for an old client.
    /// </summary>
    public void Req_GameVersionCheck(Action<NetResultCode, int>? completion) => Versions.Req_GameVersionCheck(completion);

    /// <summary>The table version stored by the last run; 0 when none.</summary>
    public long StoredTableVersion() => Versions.StoredTableVersion();

    public int Load_TableVersionHeader(Action<NetResultCode, int>? completion, long storedVersion) =>
        Versions.Load_TableVersionHeader(completion, storedVersion);
    internal void StoreTableVersion(long version) => Versions.StoreTableVersion(version);
    public void Login_ToLocal(Action<int>? callback) => ServerLink.Login_ToLocal(callback);
    public void Req_LoginOld(Action<NetResultCode, int>? completion) => ServerLink.Req_LoginOld(completion);
    public int Apply_Login(byte[] bytes) => ServerLink.Apply_Login(bytes);

    /// <summary>
    /// Applies a version answer. The new-client address is kept only when it is an absolute https address;
    /// anything else is never handed to the browser.
    /// </summary>
    public int Apply_VersionAnswer(byte[] bytes) => Versions.Apply_VersionAnswer(bytes);

    /// <summary>The address row of a kind in the player's language; no other language is tried.</summary>
    public Data_Url? Get_Url(E_UrlType type) => DicUrlData.GetItem(type, CountryCode);

    public void Set_Token(string? token) => ServerLink.Set_Token(token);
}
