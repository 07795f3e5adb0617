using System.Globalization;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Protocol.Packaged;
using Space_Data;
using CrystalNebula.Protocol;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The version check of the packaged tables, the local and the server login, the address table and the
// sign-in token.
public partial class GameDataManager
{
    /// <summary>
    /// Reads the packaged version header. (S_OK, 1) when it was read, (S_OK, 0) when not; nothing is sent. A
    /// missing or unreadable stored version counts as 0, so a first run is never taken for an old client.
    /// </summary>
    public void Req_GameVersionCheck(Action<NetResultCode, int>? completion) =>
        Load_TableVersionHeader(completion, StoredTableVersion());

    /// <summary>The table version stored by the last run; 0 when none.</summary>
    public long StoredTableVersion()
    {
        string? text = ServicesOrDefault.Settings?.GetString(StateTexts.TableVersionKey);
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long version) ? version : 0;
    }

    public int Load_TableVersionHeader(Action<NetResultCode, int>? completion, long storedVersion)
    {
        if (completion is null) return 0;
        TableHeader = PackagedJson.Read<Packet_Header_Old>(ServicesOrDefault.Packaged, StateTexts.VersionHeaderPath,
            FileCodecs is { Count: > 0 } codecs ? codecs[0].Decipher : null);
        if (TableHeader is { } header)
        {
            if (header.GameVersion != storedVersion) StoreTableVersion(header.GameVersion);
            VersionSame = true;
            HttpWorker.InvokeCallback(NetResultCode.S_OK, 1, completion);
        }
        else
        {
            DebugLine(string.Format(CultureInfo.InvariantCulture, "Table version header missing: {0}", true));
            HttpWorker.InvokeCallback(NetResultCode.S_OK, 0, completion);
        }
        return 1;
    }

    private void StoreTableVersion(long version)
    {
        if (ServicesOrDefault.Settings is not { } settings) return;
        settings.SetString(StateTexts.TableVersionKey, version.ToString(CultureInfo.InvariantCulture));
        settings.Save();
    }

    public void Login_ToLocal(Action<int>? callback) =>
        Get_ServerTime(ok =>
        {
            int result = 0;
            if (ok) result = Set_SyncTimeStep();
            else DebugLine("Server time not obtained.");
            callback?.Invoke(result);
        });

    public void Req_LoginOld(Action<NetResultCode, int>? completion)
    {
        var request = new Req_Login
        {
            ClientVersion = ServicesOrDefault.AppVersion,
            Platform = Platform,
            UserInfo = _UserInfo.Account,
        };
        Http.Post(ServerUrl(ExchangePaths.Login), request, Apply_Login, completion);
    }

    public int Apply_Login(byte[] bytes)
    {
        if (!PacketCodec.Unpack(out Ack_Login? answer, bytes) || answer is null) return -1;
        if (answer.Result == ExchangeResults.Ok)
        {
            if (answer.RecTime is not { } stamp) throw new InvalidDataException("The answer carries no time stamp.");
            Clock.Set_ServerTimeStamp(stamp);
            _UserInfo.Set_Packet(answer);
        }
        return answer.Result;
    }

    /// <summary>
    /// Applies a version answer. The new-client address is kept only when it is an absolute https address;
    /// anything else is never handed to the browser.
    /// </summary>
    public int Apply_VersionAnswer(byte[] bytes)
    {
        if (!PacketCodec.Unpack(out Ack_Version? answer, bytes)) return -1;
        if (answer is null) return 0;
        switch (answer.Result)
        {
            case -2:
                VersionSame = false;
                Uri_NewClient = IsSafeClientAddress(answer.Url_Client) ? answer.Url_Client : null;
                break;
            case -1:
                VersionSame = false;
                break;
            case 1:
                VersionSame = true;
                break;
        }
        return answer.Result;
    }

    private static bool IsSafeClientAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme == Uri.UriSchemeHttps;

    /// <summary>The address row of a kind in the player's language; no other language is tried.</summary>
    public Data_Url? Get_Url(E_UrlType type) => DicUrlData.GetItem(type, CountryCode);

    public void Set_Token(string? token)
    {
        if (_UserInfo.Account is { } account) account.Key_Token = token;
    }
}
