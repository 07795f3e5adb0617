using System.Globalization;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Cipher;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Protocol.Packaged;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Versions;

/// <summary>
/// The version check: the packaged tables' version header, the table version stored by the last run, and the
/// server's version answer with the address of a newer client.
/// </summary>
public sealed class VersionState
{
    private readonly StateContext context;
    private readonly Func<GameStateServices> services;
    private readonly Func<List<FileCodec>?> codecs;

    /// <param name="services">The outside services: the stored settings and the packaged files.</param>
    /// <param name="codecs">The file codecs; entry 0 reads the version header.</param>
    public VersionState(StateContext context, Func<GameStateServices> services, Func<List<FileCodec>?> codecs)
    {
        this.context = context;
        this.services = services;
        this.codecs = codecs;
    }

    public Packet_Header_Old? TableHeader { get; private set; }

    public bool VersionSame { get; private set; }

    public string? Uri_NewClient { get; private set; }

    /// <summary>
    /// Reads the packaged version header. (S_OK, 1) when it was read, (S_OK, 0) when not; nothing is sent. A
    /// missing or unreadable stored version counts as 0, so a first run is never taken for an old client.
    /// </summary>
    public void Req_GameVersionCheck(Action<NetResultCode, int>? completion) =>
        Load_TableVersionHeader(completion, StoredTableVersion());

    /// <summary>The table version stored by the last run; 0 when none.</summary>
    public long StoredTableVersion()
    {
        string? text = services().Settings?.GetString(StateTexts.TableVersionKey);
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long version) ? version : 0;
    }

    public int Load_TableVersionHeader(Action<NetResultCode, int>? completion, long storedVersion)
    {
        if (completion is null) return 0;
        TableHeader = SaveFileIO.ReadPackagedJson<Packet_Header_Old>(services().Packaged, StateTexts.VersionHeaderPath,
            codecs() is { Count: > 0 } list ? list[0].Decipher : null, context.DebugLine);
        if (TableHeader is { } header)
        {
            if (header.GameVersion != storedVersion) StoreTableVersion(header.GameVersion);
            VersionSame = true;
            context.Complete(NetResultCode.S_OK, 1, completion, nameof(Load_TableVersionHeader));
        }
        else
        {
            context.DebugLine(string.Format(CultureInfo.InvariantCulture, "Table version header missing: {0}", true));
            context.Complete(NetResultCode.S_OK, 0, completion, nameof(Load_TableVersionHeader));
        }
        return 1;
    }

    /// <summary>
    /// Remembers the table version for the next run; nothing without stored settings. Nothing reads it before then,
    /// so it is written by the settings' next save (the host's, at the end of the frame) rather than by a durable
    /// write of its own in the middle of the start.
    /// </summary>
    internal void StoreTableVersion(long version)
    {
        if (services().Settings is not { } settings) return;
        settings.SetString(StateTexts.TableVersionKey, version.ToString(CultureInfo.InvariantCulture));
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
}
