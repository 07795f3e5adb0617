using System.Globalization;
using CrystalNebula.Server.Routing;

namespace CrystalNebula.Server.Host;

/// <summary>
/// The command line: <c>[--port N] [--db FILE] [--frame lite|full|full-hc] [--bson] [--packaged DIR]</c>. What is
/// left out keeps the value of the settings.
/// </summary>
public sealed record HostArguments(int? Port, string? DatabasePath, AnswerCompression? Compression, bool Bson,
    string? PackagedFolder)
{
    public const string Usage =
        "usage: CrystalNebula.Server.Host [--port N] [--db FILE] [--frame lite|full|full-hc] [--bson] [--packaged DIR]";

    /// <summary>The arguments, or none (with the reason) when one is unknown or has a bad value.</summary>
    public static HostArguments? Parse(IReadOnlyList<string> args, out string? error)
    {
        int? port = null;
        string? db = null, packaged = null;
        AnswerCompression? compression = null;
        var bson = false;
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name == "--bson")
            {
                bson = true;
                continue;
            }
            if (i + 1 >= args.Count)
            {
                error = $"{name} needs a value";
                return null;
            }
            var value = args[++i];
            switch (name)
            {
                case "--port" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p <= 65535:
                    port = p;
                    break;
                case "--db":
                    db = value;
                    break;
                case "--packaged":
                    packaged = value;
                    break;
                case "--frame" when value is "lite" or "full" or "full-hc":
                    compression = value switch
                    {
                        "full" => AnswerCompression.Normally,
                        "full-hc" => AnswerCompression.HeightCompression,
                        _ => AnswerCompression.None,
                    };
                    break;
                default:
                    error = $"bad argument {name} {value}";
                    return null;
            }
        }
        return new HostArguments(port, db, compression, bson, packaged);
    }
}
