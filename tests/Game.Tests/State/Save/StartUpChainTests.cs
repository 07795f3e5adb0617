using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Game.Tests.Net;
using CrystalNebula.Net;
using CrystalNebula.State;
using Space_Data;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State.Save;

[Collection(StaticStateCollection.Name)]
public sealed class StartUpChainTests
{
    public enum Files { None, MainOnly, MainCorruptBackupGood, BothCorrupt, Refused02, Refused01, MainReadOnlyBackupGood, BothReadOnly, MainBombBackupGood }

    private const string GoodCrystal = "123456789012345678901234567890";

    /// <summary>
    /// Guards the start-up fall-backs: each file situation gives its outcome and the last good save is never lost.
    /// Copies that cannot be read are kept aside, and the saves wait for the player's word (locked) until then.
    /// </summary>
    [Theory]
    [InlineData(Files.None, 0, false)]
    [InlineData(Files.MainOnly, 1, false)]
    [InlineData(Files.MainCorruptBackupGood, 1, false)]
    [InlineData(Files.BothCorrupt, 1, true)]
    [InlineData(Files.Refused02, -2, true)]
    [InlineData(Files.Refused01, -2, true)]
    [InlineData(Files.MainReadOnlyBackupGood, 1, false)]
    [InlineData(Files.BothReadOnly, 1, true)]
    [InlineData(Files.MainBombBackupGood, 1, false)]
    public void Start_up_gives_the_outcome_of_the_files_and_keeps_the_last_good_save(Files files, int expected, bool locked)
    {
        using var world = new SaveWorld();
        Prepare(world, files);
        Dictionary<string, byte[]> before = Snapshot(world);

        world.Restart();
        Assert.Equal((NetResultCode.S_OK, expected), world.StartUp());
        Assert.Equal(locked, world.Manager.IsSaveLocked);

        GameDataManager manager = world.Manager;
        switch (files)
        {
            case Files.None:
            case Files.BothCorrupt:
            case Files.MainBombBackupGood:
                File.WriteAllBytes(world.PathOf(SaveTexts.UserData01File),
                    CompressionBomb.SaveImage(nameof(GameData.List_PlanetInfo), manager.FileCodecs![0].Encipher));
                break;
            case Files.BothReadOnly:
                // A fresh user data 01; with two unreadable files the intact user data 02 is still applied.
                Assert.Equal("0", manager.UserInfo.UserGoods!.Crystal.ToString());
                // Nothing of the fresh player is written before the player has been told.
                Assert.False(manager.Load_LocalFile(world.PathOf(SaveTexts.UserData01File), world.PathOf(SaveTexts.UserData01Backup), out GameData? _));
                Assert.True(manager.Load_LocalFile(world.PathOf(SaveTexts.UserData02File), world.PathOf(SaveTexts.UserData02Backup), out User_GameData? _));
                break;
            default:
                if (!locked) Assert.Equal(GoodCrystal, manager.UserInfo.UserGoods!.Crystal.ToString());
                break;
        }
        if (files is Files.BothCorrupt or Files.BothReadOnly)
            foreach (string name in new[] { SaveTexts.UserData01File, SaveTexts.UserData01Backup })
                Assert.Equal(before[name], File.ReadAllBytes(world.PathOf(name + SaveTexts.UnreadableSuffix)));

        // After a refusal no save writes anything, and the refused files stay byte for byte.
        Dictionary<string, byte[]> afterStart = Snapshot(world);
        bool saved = manager.Save_UserData();
        Assert.Equal(!locked, saved);
        if (locked)
        {
            Assert.Equal(afterStart, Snapshot(world));
            Assert.Equal(before[SaveTexts.UserData02File], afterStart[SaveTexts.UserData02File]);
        }
        // Told, the player goes on: the fresh user data 01 and the intact user data 02 are written, the copies kept stay.
        if (files is Files.BothCorrupt or Files.BothReadOnly)
        {
            Assert.Equal([SaveTexts.UserData01File], manager.UnreadableSaves.Select(save => save.File));
            Assert.True(manager.Save_StartedOver());
            Assert.False(manager.IsSaveLocked);
            world.Settle();
            Assert.True(manager.Load_LocalFile(world.PathOf(SaveTexts.UserData01File), world.PathOf(SaveTexts.UserData01Backup), out GameData? fresh));
            Assert.Equal("0", fresh!.GoodsInfo!.Crystal);
            Assert.True(manager.Load_LocalFile(world.PathOf(SaveTexts.UserData02File), world.PathOf(SaveTexts.UserData02Backup), out User_GameData? _));
            foreach (string name in new[] { SaveTexts.UserData01File, SaveTexts.UserData01Backup })
                Assert.Equal(before[name], File.ReadAllBytes(world.PathOf(name + SaveTexts.UnreadableSuffix)));
        }
        // A main file that decodes past the game's sizes is refused like a damaged one and never made the backup.
        if (files == Files.MainBombBackupGood)
            Assert.True(SaveFileIO.TryReadFile(world.PathOf(SaveTexts.UserData01Backup), out GameData? _, manager.FileCodecs![0].Decipher));
        if (files is Files.MainOnly or Files.MainCorruptBackupGood or Files.MainReadOnlyBackupGood or Files.MainBombBackupGood)
        {
            Assert.True(manager.Load_LocalFile(world.PathOf(SaveTexts.UserData01File), world.PathOf(SaveTexts.UserData01Backup), out GameData? read));
            Assert.Equal(GoodCrystal, read!.GoodsInfo!.Crystal);
        }
    }

    /// <summary>A file that reads but does not apply fails the start-up, and nothing is saved over it.</summary>
    [Fact]
    public void A_record_that_does_not_apply_fails_the_start_up_and_is_kept()
    {
        using var world = new SaveWorld();
        Prepare(world, Files.MainOnly);
        var bad = world.Manager.Get_GameData()!;
        bad.GoodsInfo!.Crystal = "not a number";
        Assert.True(SaveFileIO.WriteFile(world.PathOf(SaveTexts.UserData01File), bad, SaveTexts.UserData01UserText,
            SaveFileIO.DefaultCallerCode, world.Manager.FileCodecs![0].Encipher));
        Dictionary<string, byte[]> before = Snapshot(world);

        world.Restart();
        Assert.Equal((NetResultCode.F_ERROR, -1), world.StartUp());
        Assert.True(world.Manager.IsSaveLocked);
        Assert.False(world.Manager.Save_UserData());
        Assert.Equal(before, Snapshot(world));
    }

    private static void Prepare(SaveWorld world, Files files)
    {
        if (files == Files.None) return;
        GameDataManager manager = world.Manager;
        var (first, second) = PlayerStates.Build(manager, 7);
        first.GoodsInfo!.Crystal = GoodCrystal;
        manager.Set_GameData(first, null);
        manager.Set_UserGameData(second);
        world.Pump.Drain();
        Assert.True(manager.Save_UserData());
        Assert.True(manager.Save_UserData());
        switch (files)
        {
            case Files.MainOnly:
                File.Delete(world.PathOf(SaveTexts.UserData01Backup));
                File.Delete(world.PathOf(SaveTexts.UserData02Backup));
                break;
            case Files.MainCorruptBackupGood:
                Damage(world.PathOf(SaveTexts.UserData01File));
                Damage(world.PathOf(SaveTexts.UserData02File));
                break;
            case Files.BothCorrupt:
                Damage(world.PathOf(SaveTexts.UserData01File));
                Damage(world.PathOf(SaveTexts.UserData01Backup));
                break;
            case Files.MainReadOnlyBackupGood:
                // A save that cannot be opened for writing is not read; the backup is.
                File.SetAttributes(world.PathOf(SaveTexts.UserData01File), FileAttributes.ReadOnly);
                File.SetAttributes(world.PathOf(SaveTexts.UserData02File), FileAttributes.ReadOnly);
                break;
            case Files.MainBombBackupGood:
                File.WriteAllBytes(world.PathOf(SaveTexts.UserData01File),
                    CompressionBomb.SaveImage(nameof(GameData.List_PlanetInfo), manager.FileCodecs![0].Encipher));
                break;
            case Files.BothReadOnly:
                File.SetAttributes(world.PathOf(SaveTexts.UserData01File), FileAttributes.ReadOnly);
                File.SetAttributes(world.PathOf(SaveTexts.UserData01Backup), FileAttributes.ReadOnly);
                break;
            case Files.Refused02:
                // User data 02 was saved signed in under another account; user data 01 is the player's own.
                manager.LastSaveAccount = "other-account";
                Assert.Equal(1, manager.Save_UserDatas02_ToLocal(null));
                manager.LastSaveAccount = null;
                Assert.True(manager.Save_UserData01_ToLocal());
                break;
            case Files.Refused01:
                manager.LastSaveAccount = "other-account";
                Assert.True(manager.Save_UserData());
                break;
        }
    }

    internal static void Damage(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        bytes[bytes.Length / 2] ^= 0x5A;
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>A copy of a save image whose digest no longer matches its header.</summary>
    internal static byte[] WrongDigest(byte[] image)
    {
        byte[] copy = (byte[])image.Clone();
        copy[^1] ^= 0x01;
        return copy;
    }

    private static Dictionary<string, byte[]> Snapshot(SaveWorld world)
    {
        var files = new Dictionary<string, byte[]>();
        foreach (string name in new[] { SaveTexts.UserData01File, SaveTexts.UserData01Backup, SaveTexts.UserData02File, SaveTexts.UserData02Backup })
            if (File.Exists(world.PathOf(name))) files[name] = File.ReadAllBytes(world.PathOf(name));
        return files;
    }
}
