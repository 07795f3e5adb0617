using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using Xunit;

namespace CrystalNebula.Game.Tests.State.Save;

/// <summary>
/// Save files written by an earlier build of the game (the generated player states of <see cref="PlayerStates"/>,
/// seeds 3, 17 and 42, saved and read back by that build) load into the same player state today. A change of the
/// state manager's inside that reads or writes the records differently fails here before a player's files meet it.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class EarlierSaveFilesTests
{
    [Theory]
    [InlineData("seed3")]
    [InlineData("seed17")]
    [InlineData("seed42")]
    public void Files_of_an_earlier_build_load_into_the_state_that_build_read(string name)
    {
        string fixture = Path.Combine(AppContext.BaseDirectory, "Fixtures", "saves", name);
        string folder = Path.Combine(Path.GetTempPath(), "cn-earlier-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        foreach (string file in new[] { "UserData01.sav", "UserData02.sav", "UserData01.bak", "UserData02.bak", "settings.json" })
            File.Copy(Path.Combine(fixture, file), Path.Combine(folder, file));
        try
        {
            using (var world = new SaveWorld(folder))
            {
                Assert.Equal((NetResultCode.S_OK, 1), world.StartUp());
                Assert.Equal(File.ReadAllText(Path.Combine(fixture, "expected.GameData.json")), Text(JsonCodec.ToJsonBytes(world.Manager.Get_GameData())));
                Assert.Equal(File.ReadAllText(Path.Combine(fixture, "expected.UserGameData.json")), Text(JsonCodec.ToJsonBytes(world.Manager.Get_UserGameData())));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Text(byte[] json) => System.Text.Encoding.UTF8.GetString(json);
}
