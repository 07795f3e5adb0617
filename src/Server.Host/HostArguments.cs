/*
 * Turns the command line into nullable overrides that the host's start-up code lays over its
 * loaded settings. Parse declares the options, with Count building the two plain-number ones, and
 * lets the parser collect errors before any value is read. It ends in one of three ways: a record,
 * null with an error text, or null with the help text and the help flag set. The caller uses that
 * flag to choose the output stream and the exit code, 0 for help and 2 for an error.
 */
using System.CommandLine;
using System.Globalization;
using CrystalNebula.Server.Routing;

namespace CrystalNebula.Server.Host;

/// <summary>
/// The command line: <c>[--port N] [--db FILE] [--frame lite|full|full-hc] [--bson] [--packaged DIR]
/// [--max-connections N] [--descriptor-headroom N]</c>. What is left out keeps the value of the settings.
/// </summary>
public sealed record HostArguments(int? Port, string? DatabasePath, AnswerCompression? Compression, bool Bson,
    string? PackagedFolder, int? MaxConnections = null, int? DescriptorHeadroom = null)
{
    /// <summary>The arguments, or none with the text to print: the reason, or the help when asked for (then <paramref name="help"/> is true).</summary>
    public static HostArguments? Parse(IReadOnlyList<string> args, out string? error, out bool help)
    {
        var port = new Option<int?>("--port")
        {
            Description = "the loopback port to listen on (0 takes a free one)",
            HelpName = "N",
            CustomParser = r =>
            {
                // NumberStyles.None admits digits only, so "-1", "+80" and " 80" fail to parse and
                // no lower bound check is needed; 65535 passes and 65536 does not.
                if (r.Tokens.Count == 1 && int.TryParse(r.Tokens[0].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int p) && p <= 65535) return p;
                // The added error is what rejects the input; the null returned after it would
                // otherwise read as an option left out.
                r.AddError("--port needs a number from 0 to 65535");
                return null;
            },
        };
        var db = new Option<string?>("--db") { Description = "the SQLite database file", HelpName = "FILE" };
        var frame = new Option<string?>("--frame") { Description = "the answer frame: lite, full (LZ4) or full-hc (LZ4 high compression)", HelpName = "KIND" };
        frame.AcceptOnlyFromAmong("lite", "full", "full-hc");
        var bson = new Option<bool>("--bson") { Description = "answer bodies in BSON instead of JSON" };
        var packaged = new Option<string?>("--packaged") { Description = "the folder of the packaged tables to serve", HelpName = "DIR" };
        var connections = Count("--max-connections", "most connections held at once (fewer when the descriptor limit is low)");
        var headroom = Count("--descriptor-headroom", "descriptors kept free below the process's limit");
        var root = new RootCommand("The Crystal Nebula game server, on loopback.")
            { port, db, frame, bson, packaged, connections, headroom };

        var result = root.Parse(args);
        help = false;
        if (result.Errors.Count > 0)
        {
            error = string.Join(Environment.NewLine, result.Errors.Select(e => e.Message));
            return null;
        }
        if (result.Tokens.Any(t => t.Value is "--help" or "-h" or "-?"))
        {
            // Help is rendered into a string rather than straight to the console, so the caller
            // does all the printing.
            using var text = new StringWriter(CultureInfo.InvariantCulture);
            result.Invoke(new InvocationConfiguration { Output = text });
            error = text.ToString();
            help = true;
            return null;
        }
        error = null;
        // An absent option gives null here and keeps the configured compression; an unknown word
        // was already turned into a parse error by the accepted list above.
        AnswerCompression? compression = result.GetValue(frame) switch
        {
            "full" => AnswerCompression.Normally,
            "full-hc" => AnswerCompression.HeightCompression,
            "lite" => AnswerCompression.None,
            _ => null,
        };
        return new HostArguments(result.GetValue(port), result.GetValue(db), compression, result.GetValue(bson), result.GetValue(packaged),
            result.GetValue(connections), result.GetValue(headroom));
    }

    private static Option<int?> Count(string name, string description) => new(name)
    {
        Description = description,
        HelpName = "N",
        CustomParser = r =>
        {
            // Zero is accepted, while a sign or a value above 2147483647 makes TryParse fail and
            // ends in the error below.
            if (r.Tokens.Count == 1 && int.TryParse(r.Tokens[0].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) return n;
            r.AddError(name + " needs a whole number");
            return null;
        },
    };
}
