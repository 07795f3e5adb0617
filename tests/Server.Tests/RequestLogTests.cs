/*
 * Posts two unacceptable login bodies to a running server over plain HTTP and then searches every
 * line its logger recorded. Each theory row pairs a body with the status it must draw, and both
 * bodies carry the same token and device constants, so one search serves both. The request must be
 * fully answered before the log is read.
 */
using System.Net;
using System.Text;
using CrystalNebula.Net;
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Tests.Fakes;
using Space_Data;

namespace CrystalNebula.Server.Tests;

/// <summary>What the server writes to its log about refused bodies: the path and the reason, never what the body carried.</summary>
public sealed class RequestLogTests
{
    private const string Token = "tok-9f3c2e-SECRET";
    private const string Device = "device-77aa41";

    /// <summary>A login cut off inside its record (answered -1), and a whole login padded past the body limit (413).</summary>
    public static TheoryData<HttpStatusCode, string> Bodies => new()
    {
        { HttpStatusCode.OK, $$$"""{"UserInfo":{"Key_Device":"{{{Device}}}","Key_Token":"{{{Token}}}" """ },
        { HttpStatusCode.RequestEntityTooLarge,
            $$$"""{"UserInfo":{"Key_Device":"{{{Device}}}","Key_Token":"{{{Token}}}{{{new string('x', 4096)}}}"}}""" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task A_refused_body_is_logged_by_path_without_its_tokens(HttpStatusCode status, string json)
    {
        var log = new RecordingLogger();
        using var loggers = log.Factory();
        // The 2048 byte limit separates the two rows: the cut-off login stays under it and fails
        // in parsing, while the 4096 characters of padding push the other over it.
        await using var h = await GameHarness.StartAsync(loggers: loggers, configure: o => o.MaxRequestBodyBytes = 2048);
        Assert.True(PacketCodec.Pack(SwitcherFlags.None, PacketCompression.None, out var frame, Encoding.UTF8.GetBytes(json)));
        using var http = new System.Net.Http.HttpClient { BaseAddress = h.Server.BaseAddress };
        using var request = new HttpRequestMessage(HttpMethod.Post, ExchangePaths.Login) { Content = new ByteArrayContent(frame!) };
        request.Headers.Add(h.Options.RequestHeaderName, h.Options.RequestHeaderValue);

        using var response = await http.SendAsync(request);

        Assert.Equal(status, response.StatusCode);
        // A malformed body is still answered with HTTP 200, so the refusal shows only in the
        // packed answer's Result.
        if (status == HttpStatusCode.OK)
            Assert.True(PacketCodec.Unpack(out Ack_Login? answer, await response.Content.ReadAsByteArrayAsync())
                        && answer!.Result == ExchangeResults.Malformed);
        var lines = log.Lines.ToArray();
        // Without this check the loop below would pass on an empty log.
        Assert.Contains(lines, l => l.Contains("Refused", StringComparison.Ordinal) && l.Contains(ExchangePaths.Login, StringComparison.Ordinal));
        foreach (var line in lines)
        {
            Assert.DoesNotContain(Token, line, StringComparison.Ordinal);
            Assert.DoesNotContain(Device, line, StringComparison.Ordinal);
        }
        // The client log store must stay empty too, not just the logger.
        Assert.Empty(h.Stores.ClientLog.Recent(1));
    }
}
