/*
 * Checks how the server's options come out of a settings file and variables. Each test calls
 * ServerSettings.Load with a file path or null and a lookup delegate in place of the environment,
 * so nothing has to be set in the process itself. The result goes through
 * GameServerOptions.FromSettings together with DataFolder, and the tests compare the port,
 * database path and answer frame it yields. Tests that need a file write their own into the temp
 * folder and delete it in a finally block.
 */
using CrystalNebula.Protocol.Settings;
using CrystalNebula.Server.Hosting;
using CrystalNebula.Server.Routing;

namespace CrystalNebula.Server.Tests;

/// <summary>The server's port, database file and answer frame come from the game's settings file and variables.</summary>
public sealed class ServerSettingsTests
{
    /// <summary>
    /// Only a base for building and comparing paths; no test here creates the folder.
    /// </summary>
    private static readonly string DataFolder = Path.Combine(Path.GetTempPath(), "cn-data");

    [Fact]
    public void Shipped_defaults_are_a_free_port_lite_json_and_a_database_in_the_data_folder()
    {
        // A null path and a lookup that answers null for every name leave only the built-in
        // defaults.
        var settings = ServerSettings.Load(null, static _ => null);
        var options = GameServerOptions.FromSettings(settings, DataFolder);

        Assert.Equal(0, options.Port);
        Assert.Equal(AnswerFrame.LiteJson, options.AnswerFrame);
        Assert.Equal(Path.Combine(DataFolder, ServerSettings.DefaultServerDatabaseName), options.DatabasePath);
        Assert.Equal(settings.Protocol.RequestHeaderName, options.RequestHeaderName);
        // A setting that is merely absent is not a problem; only an unusable value is listed.
        Assert.Empty(settings.Problems);
    }

    /// <summary>Each key by its variable; a relative database path lands in the data folder, an absolute one stays.</summary>
    [Theory]
    [InlineData("SERVER_PORT", "5123", 5123, "server.db", AnswerCompression.None, false)]
    [InlineData("SERVER_DATABASE", "saves/local.db", 0, "saves/local.db", AnswerCompression.None, false)]
    [InlineData("SERVER_DATABASE", "/srv/cn/game.db", 0, "/srv/cn/game.db", AnswerCompression.None, false)]
    [InlineData("SERVER_ANSWER_COMPRESSION", "HeightCompression", 0, "server.db", AnswerCompression.HeightCompression, false)]
    [InlineData("SERVER_ANSWER_COMPRESSION", "normally", 0, "server.db", AnswerCompression.Normally, false)]
    [InlineData("SERVER_ANSWER_BSON", "true", 0, "server.db", AnswerCompression.None, true)]
    public void Variables_set_the_server(string variable, string value, int port, string database,
        AnswerCompression compression, bool bson)
    {
        // The lookup answers one exact name, prefix included, and null for the rest, so a case
        // passes only if Load asks for that name and leaves the other settings at their defaults.
        var settings = ServerSettings.Load(null, name => name == SettingsSource.EnvironmentPrefix + variable ? value : null);
        var options = GameServerOptions.FromSettings(settings, DataFolder);

        Assert.Empty(settings.Problems);
        Assert.Equal(port, options.Port);
        // Path.Combine drops DataFolder when the second path is rooted, so "/srv/cn/game.db" is
        // expected outside it and "saves/local.db" below it. GetFullPath brings the separators
        // into the platform's form.
        Assert.Equal(Path.GetFullPath(Path.Combine(DataFolder, database)), options.DatabasePath);
        Assert.Equal(new AnswerFrame(compression, bson), options.AnswerFrame);
    }

    /// <summary>An unusable value keeps the shipped default and names its setting, never its value.</summary>
    [Theory]
    [InlineData("ServerPort", "70000")]
    [InlineData("ServerPort", "-1")]
    [InlineData("ServerPort", "http")]
    [InlineData("ServerDatabase", "folder/")]
    [InlineData("ServerDatabase", "bad\u0001name.db")]
    [InlineData("ServerAnswerCompression", "7")]
    [InlineData("ServerAnswerCompression", "zip")]
    [InlineData("ServerAnswerBson", "yes")]
    public void Bad_values_keep_the_defaults(string key, string value)
    {
        var file = Path.Combine(Path.GetTempPath(), "cn-settings-" + Guid.NewGuid().ToString("N") + ".json");
        // Every value is written as a JSON string, even "70000", so these cases reach the parsing
        // of text; real JSON numbers and flags have their own test below.
        File.WriteAllText(file, System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { [key] = value }));
        try
        {
            var settings = ServerSettings.Load(file, static _ => null);
            var options = GameServerOptions.FromSettings(settings, DataFolder);

            // The list must hold the key and nothing else, which also keeps the rejected value out
            // of it. 70000 lies above the highest port, 65535, and "7" is text that a plain enum
            // parse would accept as an undefined value.
            Assert.Equal([key], settings.Problems);
            Assert.Equal(0, options.Port);
            Assert.Equal(AnswerFrame.LiteJson, options.AnswerFrame);
            Assert.Equal(Path.Combine(DataFolder, ServerSettings.DefaultServerDatabaseName), options.DatabasePath);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void The_file_sets_numbers_and_flags_as_json_values_and_variables_override_it()
    {
        var file = Path.Combine(Path.GetTempPath(), "cn-settings-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, """{ "ServerPort": 5200, "ServerAnswerBson": true, "ServerAnswerCompression": "Normally" }""");
        try
        {
            // The variable's full name is spelled out here, so a change of the prefix fails this
            // test, while the theory above would follow it.
            var settings = ServerSettings.Load(file, name => name == "CRYSTALNEBULA_SERVER_PORT" ? "5201" : null);
            var options = GameServerOptions.FromSettings(settings, DataFolder);
            Assert.Equal(5201, options.Port);
            // The override works key by key: the port comes from the variable, yet the flag and
            // compression of the file still apply.
            Assert.Equal(new AnswerFrame(AnswerCompression.Normally, true), options.AnswerFrame);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
