using CrystalNebula.Net;
using CrystalNebula.Protocol.Cipher;
using CrystalNebula.State;
using Space_Data;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// Moves an install's player on to where a test needs it, through the game's own save format, while the program is
/// not running: what minutes of play would earn, written as the game writes user data 01 (the old file kept as its
/// backup).
/// </summary>
public static class PlayerFilePatch
{
    /// <summary>The second galaxy open (so the store sells the warp reset) and <paramref name="gasCollected"/> gathered in this run.</summary>
    public static void OpenSecondGalaxy(string folder, FileCodec codec, string gasCollected)
    {
        string path = Path.Combine(folder, SaveTexts.UserData01File), backup = Path.Combine(folder, SaveTexts.UserData01Backup);
        Assert.True(SaveFileIO.ReadRawFile(path, out byte[]? bytes), "no user data 01 in " + folder);
        Assert.True(SaveFileIO.TryReadBytes(bytes, out GameData? record, codec.Decipher) && record is not null, "user data 01 does not read");
        var galaxies = record!.List_GalaxyInfo ??= [];
        if (!galaxies.Exists(g => g?.Key_Galaxy == 2)) galaxies.Add(new Packet_User_Galaxy { Key_Galaxy = 2 });
        (record.GoodsInfo ??= new Packet_User_Goods()).GasCollect = gasCollected;
        var parts = SaveFileIO.BuildFile(record, SaveTexts.UserData01UserText, SaveFileIO.DefaultCallerCode, codec.Encipher);
        Assert.True(SaveFileIO.WriteBuiltFileWithBackup<GameData>(path, backup, parts, codec.Decipher), "user data 01 was not written");
    }
}
