/*
 * Checks how GameSettings.Load layers its three sources: built-in defaults, then a JSON file, then
 * values looked up by environment name. Tests pass the path and the lookup in as arguments, with
 * null for "no file" and for "not set". A value or file that can't be used is not thrown as an
 * exception; its name goes into Problems and the default stays. The loaded settings are then
 * judged by what they produce, such as file codecs and HttpWorkerOptions.
 */
using System.Text;
using CrystalNebula.App;
using CrystalNebula.Protocol.Codec;
using Xunit;
using CrystalNebula.Net;

namespace CrystalNebula.Game.Tests.Net;

public sealed class GameSettingsTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Shipped_defaults_make_working_codecs()
    {
        GameSettings settings = GameSettings.Load(null, _ => null);
        Assert.Empty(settings.Problems);
        Assert.Equal(16, settings.CipherIvBytes().Length);
        using var codec0 = settings.CreateFileCodec(0);
        using var codec1 = settings.CreateFileCodec(1);
        byte[] stored = codec0.Encipher("save"u8.ToArray())!;
        Assert.Equal("save"u8.ToArray(), codec0.Decipher(stored));
        // Data enciphered under index 0 is refused with null under index 1, not returned as
        // garbage bytes, so the two indexes are not interchangeable.
        Assert.Null(codec1.Decipher(stored));
    }

    [Fact]
    public void The_file_sets_values_the_environment_overrides_them_and_bad_values_keep_defaults()
    {
        string path = folder.File(GameSettings.FileName);
        File.WriteAllText(path, """
            { "ServerAddress": "http://127.0.0.1:5000/", "RequestTimeoutSeconds": 30,
              "CipherIv": "too-short", "RequestHeaderName": "X-Game" }
            """);
        var environment = new Dictionary<string, string>
        {
            ["CRYSTALNEBULA_SERVER_ADDRESS"] = "https://game.example/",
            ["CRYSTALNEBULA_FILE_KEY_TEXT0"] = "another key",
        };
        // Loaded without a file or environment, so the test can compare against the shipped value
        // without repeating it here.
        GameSettings defaults = GameSettings.Load(null, _ => null);
        // GetValueOrDefault answers null for a name the dictionary lacks, which Load takes as "not
        // set".
        GameSettings settings = GameSettings.Load(path, environment.GetValueOrDefault);

        Assert.Equal("https://game.example/", settings.ServerAddress);
        Assert.Equal("another key", settings.FileKeyText0);
        Assert.Equal(30, settings.RequestTimeoutSeconds);
        Assert.Equal("X-Game", settings.ToHttpWorkerOptions().HeaderName);
        Assert.Equal(TimeSpan.FromSeconds(30), settings.ToHttpWorkerOptions().Timeout);
        Assert.Equal(defaults.CipherIv, settings.CipherIv);
        // Only the bad value is dropped: the timeout and header name from the same file still
        // apply.
        Assert.Equal(["CipherIv"], settings.Problems);
    }

    [Fact]
    public void Text_form_leaves_out_keys_and_the_header_value()
    {
        GameSettings settings = GameSettings.Load(null, _ => null);
        string text = settings.ToString();
        // Searches for the loaded values, not the property names, so the text may still name these
        // settings.
        Assert.DoesNotContain(settings.FileKeyText0, text);
        Assert.DoesNotContain(settings.FileKeyText1, text);
        Assert.DoesNotContain(settings.CipherPadText, text);
        Assert.DoesNotContain(settings.RequestHeaderValue, text);
    }

    [Fact]
    public void An_unreadable_file_is_reported_and_ignored()
    {
        string path = folder.File(GameSettings.FileName);
        File.WriteAllBytes(path, Encoding.UTF8.GetBytes("{ not json"));
        GameSettings settings = GameSettings.Load(path, _ => null);
        // When parsing fails as a whole, Problems holds the file's name, where a single bad value
        // is listed under its setting's name.
        Assert.Equal([GameSettings.FileName], settings.Problems);
        Assert.Equal(string.Empty, settings.ServerAddress);
        Assert.Equal(NetLimits.MaxBodyLength, settings.ToHttpWorkerOptions().MaxAnswerLength);
    }
}
