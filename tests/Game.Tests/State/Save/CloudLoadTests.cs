/*
 * Checks how saves come back from the cloud or a server answer: on a requested load, on a search
 * followed by a separate write, and at start-up. The constructor saves a built player state to the
 * cloud and keeps the uploaded bytes as good01 and good02. Each file test then changes the local
 * files, the stored copies or the platform's answer, runs the load, and compares the files on disk
 * byte for byte. The common rule is that local files change only when the copies are usable, and
 * that both change together.
 */
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Net;
using CrystalNebula.State;
using Space_Data;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State.Save;

[Collection(StaticStateCollection.Name)]
public sealed class CloudLoadTests : IDisposable
{
    private readonly SaveWorld world = new();
    /// <summary>
    /// Exact bytes of the uploaded copies, kept so that a restored file can be compared with them
    /// and a damaged copy derived from them.
    /// </summary>
    private byte[] good01 = [];
    private byte[] good02 = [];

    public CloudLoadTests()
    {
        // The number 0 marks a start that found no saved data; the tests below expect 1 when a
        // copy was loaded.
        Assert.Equal((NetResultCode.S_OK, 0), world.StartUp());
        var (first, second) = PlayerStates.Build(world.Manager, 3);
        world.Manager.Set_GameData(first, null);
        world.Manager.Set_UserGameData(second);
        world.Pump.Drain();
        world.Manager.Req_SaveGameData(null);
        // The upload follows the local writes on the save writer, so the cloud is read only once
        // that work has settled.
        world.Settle();
        good01 = world.Platform.Cloud[SaveTexts.CloudUserData01];
        good02 = world.Platform.Cloud[SaveTexts.CloudUserData02];
    }

    /// <summary>
    /// States of the cloud shared by the load test and the search test. Four of them spoil just one
    /// of the two copies, which shows that one bad copy holds back the other.
    /// </summary>
    public enum Cloud { Both, Missing01, Missing02, Damaged02, OtherAccount02, NotAnswering }

    /// <summary>
    /// Guards the cloud load: both copies are fetched and checked before either replaces a local file, and the
    /// replaced files become the backups.
    /// </summary>
    [Theory]
    [InlineData(Cloud.Both, NetResultCode.S_OK, 1)]
    [InlineData(Cloud.Missing01, NetResultCode.S_OK, 0)]
    [InlineData(Cloud.Missing02, NetResultCode.S_OK, 0)]
    [InlineData(Cloud.Damaged02, NetResultCode.S_OK, 0)]
    [InlineData(Cloud.OtherAccount02, NetResultCode.S_OK, 0)]
    [InlineData(Cloud.NotAnswering, NetResultCode.F_ERROR, 0)]
    public void A_cloud_load_writes_both_files_or_neither(Cloud cloud, NetResultCode code, int expected)
    {
        // The local files now hold a later state than the cloud.
        world.Manager.UserInfo.UserGoods!.Crystal = DataKit.XInt.FromTruncated(42);
        Assert.True(world.Manager.Save_UserData());
        // Taken before the cloud is altered, as the reference for both outcomes: the main files
        // after a refused load, the backups after a successful one.
        byte[] local01 = File.ReadAllBytes(world.PathOf(SaveTexts.UserData01File));
        byte[] local02 = File.ReadAllBytes(world.PathOf(SaveTexts.UserData02File));
        // This is the platform's own collection, so a change to it is what the next load meets.
        var stored = world.Platform.Cloud;
        switch (cloud)
        {
            case Cloud.Missing01: stored.Remove(SaveTexts.CloudUserData01); break;
            case Cloud.Missing02: stored.Remove(SaveTexts.CloudUserData02); break;
            case Cloud.Damaged02:
                // A clone is damaged so that good02 keeps the bytes that were uploaded. One byte
                // in the middle changes and the length stays the same, so the length alone cannot
                // give the damage away.
                byte[] damaged = (byte[])good02.Clone();
                damaged[damaged.Length / 2] ^= 0x11;
                stored[SaveTexts.CloudUserData02] = damaged;
                break;
            case Cloud.OtherAccount02:
                // The manager itself writes the foreign copy, so it is well formed and differs by
                // its account. That write replaces the local main file, which is then put back so
                // that the later comparison measures only the load.
                world.Manager.LastSaveAccount = "other-account";
                world.Manager.Save_UserDatas02_ToLocal(null);
                stored[SaveTexts.CloudUserData02] = File.ReadAllBytes(world.PathOf(SaveTexts.UserData02File));
                File.WriteAllBytes(world.PathOf(SaveTexts.UserData02File), local02);
                break;
            case Cloud.NotAnswering: world.Platform.LoadStatus = 0; break;
        }
        var events = new List<bool>();
        world.Manager.LoadEvent = events.Add;
        (NetResultCode, int)? result = null;
        world.Manager.Req_LoadGameData((c, n) => result = (c, n));

        // Nothing is pumped in between: the callback has run by the time the request returns. A
        // missing or unusable copy gives S_OK with 0, and only a platform that does not answer
        // gives F_ERROR.
        Assert.Equal((code, expected), result);
        // The event is raised with true and then false in every case, failures included, so
        // whoever shows a load in progress is also told of its end.
        Assert.Equal([true, false], events);
        Assert.False(world.Manager.IsLoadRunning);
        if (expected == 1)
        {
            Assert.Equal(good01, File.ReadAllBytes(world.PathOf(SaveTexts.UserData01File)));
            Assert.Equal(good02, File.ReadAllBytes(world.PathOf(SaveTexts.UserData02File)));
            Assert.Equal(local01, File.ReadAllBytes(world.PathOf(SaveTexts.UserData01Backup)));
            Assert.Equal(local02, File.ReadAllBytes(world.PathOf(SaveTexts.UserData02Backup)));
        }
        else
        {
            Assert.Equal(local01, File.ReadAllBytes(world.PathOf(SaveTexts.UserData01File)));
            Assert.Equal(local02, File.ReadAllBytes(world.PathOf(SaveTexts.UserData02File)));
        }
    }

    /// <summary>
    /// The two ways a load reaches the files: fetched from the platform's cloud, or unpacked from a
    /// server answer, which may lack user data 02.
    /// </summary>
    public enum Source { Cloud, Server, ServerWithout02 }

    /// <summary>
    /// Guards a load whose second write fails: the file already written is put back as it was, backup included, so
    /// the load's failure leaves the local files exactly as they were and never a new file beside an old one.
    /// </summary>
    [Theory]
    [InlineData(Source.Cloud, SaveTexts.UserData01File, 0)]
    [InlineData(Source.Cloud, SaveTexts.UserData02File, 0)]
    [InlineData(Source.Server, SaveTexts.UserData01File, -1)]
    [InlineData(Source.Server, SaveTexts.UserData02File, -1)]
    [InlineData(Source.ServerWithout02, SaveTexts.UserData01File, -1)]
    public void A_load_whose_write_fails_leaves_every_local_file_as_it_was(Source source, string failing, int expected)
    {
        // Later saves than the copy loaded, stamped later, with a main file and a backup each.
        world.Manager.UserInfo.UserGoods!.Crystal = DataKit.XInt.FromTruncated(42);
        world.Device.UtcNow += TimeSpan.FromMinutes(5);
        // Saved twice because each save turns the previous main file into the backup. After a
        // single save the backup would still be the state that was uploaded, and a wrongly
        // restored backup could go unnoticed.
        Assert.True(world.Manager.Save_UserData());
        world.Device.UtcNow += TimeSpan.FromMinutes(5);
        Assert.True(world.Manager.Save_UserData());
        string[] names = [SaveTexts.UserData01File, SaveTexts.UserData01Backup, SaveTexts.UserData02File, SaveTexts.UserData02Backup];
        var before = names.ToDictionary(n => n, n => File.ReadAllBytes(world.PathOf(n)));
        // If the local file already equalled the copy, a load that replaced it would look like one
        // that left it alone.
        Assert.NotEqual(good01, before[SaveTexts.UserData01File]);
        Assert.NotEqual(good02, before[SaveTexts.UserData02File]);
        // The file's write goes through a temporary file, which a folder of that name refuses.
        Directory.CreateDirectory(world.PathOf(failing + ".tmp"));

        int answer;
        if (source == Source.Cloud)
        {
            (NetResultCode, int)? result = null;
            world.Manager.Req_LoadGameData((c, n) => result = (c, n));
            // On the cloud path the failed write shows only in the number 0, beside S_OK; the
            // server path answers -1.
            Assert.Equal(NetResultCode.S_OK, result?.Item1);
            answer = result!.Value.Item2;
        }
        else
        {
            // The result is Ok and the entries are good, so the blocked write is the only thing
            // that can fail. Without the second entry there is a single file to write.
            var data = new SortedList<string, byte[]> { [SaveTexts.LoadEntry01] = good01 };
            if (source == Source.Server) data[SaveTexts.LoadEntry02] = good02;
            Assert.True(Protocol.Codec.PacketCodec.PackRecord(Protocol.Codec.PacketCompression.None, out byte[]? frame,
                new Ack_GameLoad { Result = Protocol.ExchangeResults.Ok, LoadData = data }));
            answer = world.Manager.Parse_GameLoad(frame!);
        }

        Assert.Equal(expected, answer);
        // Collects the names of the files that differ, so a failure tells which of the four was
        // not put back.
        string[] changed = [.. names.Where(n => !before[n].AsSpan().SequenceEqual(File.ReadAllBytes(world.PathOf(n))))];
        Assert.True(changed.Length == 0, "changed: " + string.Join(", ", changed));
        // With the blocking folder gone a normal save succeeds again, which shows that the failed
        // load did not lock the saves.
        Directory.Delete(world.PathOf(failing + ".tmp"));
        Assert.True(world.Manager.Save_UserData());
    }

    /// <summary>
    /// What start-up finds in the cloud for user data 02. The outcomes overlap: Empty and
    /// OtherAccount both give S_OK, with 0 and -2, yet only the second locks, so the lock is
    /// checked apart from the code.
    /// </summary>
    public enum Start { Empty, Damaged, OtherAccount, NotAnswering, Good, Unapplied }

    /// <summary>
    /// Guards user data 02 from the cloud when no local copy exists: an unreadable or foreign copy reports
    /// failure and locks the saves; an empty cloud gives fresh defaults that are saved at once.
    /// </summary>
    [Theory]
    [InlineData(Start.Empty, NetResultCode.S_OK, 0, false)]
    [InlineData(Start.Good, NetResultCode.S_OK, 1, false)]
    [InlineData(Start.Damaged, NetResultCode.F_ERROR, 0, true)]
    [InlineData(Start.OtherAccount, NetResultCode.S_OK, -2, true)]
    [InlineData(Start.NotAnswering, NetResultCode.F_ERROR, 0, true)]
    [InlineData(Start.Unapplied, NetResultCode.F_ERROR, 0, true)]
    public void User_data_02_from_the_cloud(Start start, NetResultCode code, int expected, bool locked)
    {
        // The backup goes too, since start-up could otherwise recover from it and never turn to
        // the cloud.
        File.Delete(world.PathOf(SaveTexts.UserData02File));
        File.Delete(world.PathOf(SaveTexts.UserData02Backup));
        var stored = world.Platform.Cloud;
        switch (start)
        {
            case Start.Empty: stored.Remove(SaveTexts.CloudUserData02); break;
            case Start.Damaged: stored[SaveTexts.CloudUserData02] = StartUpChainTests.WrongDigest(good02); break;
            case Start.OtherAccount:
                world.Manager.LastSaveAccount = "other-account";
                world.Manager.Save_UserDatas02_ToLocal(null);
                stored[SaveTexts.CloudUserData02] = File.ReadAllBytes(world.PathOf(SaveTexts.UserData02File));
                // Saving the foreign copy created local files again; they are removed so that
                // start-up still has to use the cloud.
                File.Delete(world.PathOf(SaveTexts.UserData02File));
                File.Delete(world.PathOf(SaveTexts.UserData02Backup));
                break;
            case Start.NotAnswering: world.Platform.LoadStatus = 0; break;
            case Start.Unapplied:
                // It reads, but does not apply whole: a command ship on the field and no account block.
                User_GameData half = world.Manager.Get_UserGameData();
                half.AccountInfo = null;
                half.SpaceObjectList = [new Packet_User_SpaceObject { IDX = 2001, HP = 100 }];
                // Written under a name that is no player file, so the image gets the manager's
                // enciphering without leaving a local user data 02 behind.
                string image = world.PathOf("cloud-image");
                Assert.True(SaveFileIO.WriteFile(image, half, SaveTexts.UserData02UserText, SaveFileIO.DefaultCallerCode,
                    world.Manager.FileCodecs![0].Encipher));
                stored[SaveTexts.CloudUserData02] = File.ReadAllBytes(image);
                break;
        }
        world.Restart();
        Assert.Equal((code, expected), world.StartUp());
        Assert.Equal(locked, world.Manager.IsSaveLocked);
        // A locked start leaves no new file and refuses the save that follows, so defaults cannot
        // take the place of data that could not be read. An unlocked start has its file already
        // and can save.
        Assert.Equal(!locked, File.Exists(world.PathOf(SaveTexts.UserData02File)));
        Assert.Equal(!locked, world.Manager.Save_UserData());
    }

    /// <summary>
    /// Looking for the copy a load would bring fetches and checks it the same way, writes nothing and raises no load
    /// event; only the write asked for afterwards replaces the local files, once.
    /// </summary>
    [Theory]
    [InlineData(Cloud.Both, NetResultCode.S_OK, 1)]
    [InlineData(Cloud.Missing01, NetResultCode.S_OK, 0)]
    [InlineData(Cloud.Damaged02, NetResultCode.S_OK, 0)]
    [InlineData(Cloud.OtherAccount02, NetResultCode.S_OK, 0)]
    [InlineData(Cloud.NotAnswering, NetResultCode.F_ERROR, 0)]
    public void A_copy_found_is_checked_as_a_load_would_and_written_only_when_asked(Cloud cloud, NetResultCode code, int expected)
    {
        world.Manager.UserInfo.UserGoods!.Crystal = DataKit.XInt.FromTruncated(42);
        Assert.True(world.Manager.Save_UserData());
        world.Settle();
        var stored = world.Platform.Cloud;
        switch (cloud)
        {
            case Cloud.Missing01: stored.Remove(SaveTexts.CloudUserData01); break;
            case Cloud.Damaged02: stored[SaveTexts.CloudUserData02] = StartUpChainTests.WrongDigest(good02); break;
            case Cloud.OtherAccount02:
                world.Manager.LastSaveAccount = "other-account";
                world.Manager.Save_UserDatas02_ToLocal(null);
                world.Settle();
                stored[SaveTexts.CloudUserData02] = File.ReadAllBytes(world.PathOf(SaveTexts.UserData02File));
                // Unlike the load test, this case returns to its own account and saves again, so
                // the local files are valid while the cloud keeps the foreign copy.
                world.Manager.LastSaveAccount = null;
                Assert.True(world.Manager.Save_UserData());
                world.Settle();
                break;
            case Cloud.NotAnswering: world.Platform.LoadStatus = 0; break;
        }
        // Read after the switch because the foreign account case rewrites the local files.
        byte[] local01 = File.ReadAllBytes(world.PathOf(SaveTexts.UserData01File));
        byte[] local02 = File.ReadAllBytes(world.PathOf(SaveTexts.UserData02File));
        var events = new List<bool>();
        world.Manager.LoadEvent = events.Add;
        (NetResultCode, int)? result = null;

        world.Manager.Req_FindGameData((c, n) => result = (c, n));
        world.Settle();

        Assert.Equal((code, expected), result);
        // A search is silent and leaves the files alone even when it found a good pair, so a
        // caller can ask the player first.
        Assert.Empty(events);
        Assert.Equal(local01, File.ReadAllBytes(world.PathOf(SaveTexts.UserData01File)));
        Assert.Equal(local02, File.ReadAllBytes(world.PathOf(SaveTexts.UserData02File)));
        // Only a search that answered 1 leaves something to write; after any other answer the
        // write returns false and the local files stay.
        Assert.Equal(expected == 1, world.Manager.Write_FoundGameData());
        Assert.Equal(expected == 1 ? good01 : local01, File.ReadAllBytes(world.PathOf(SaveTexts.UserData01File)));
        Assert.Equal(expected == 1 ? good02 : local02, File.ReadAllBytes(world.PathOf(SaveTexts.UserData02File)));
        // The copy found is written once.
        Assert.False(world.Manager.Write_FoundGameData());
    }

    /// <summary>A cloud copy of user data 01 restored at start-up is checked first; an unusable one stops the start-up with a failure.</summary>
    [Theory]
    [InlineData(false, NetResultCode.S_OK, 1)]
    [InlineData(true, NetResultCode.F_ERROR, -1)]
    public void User_data_01_from_the_cloud_at_start_up(bool damaged, NetResultCode code, int expected)
    {
        // Without a main file or backup of user data 01, start-up has to fetch it from the cloud.
        File.Delete(world.PathOf(SaveTexts.UserData01File));
        File.Delete(world.PathOf(SaveTexts.UserData01Backup));
        if (damaged) world.Platform.Cloud[SaveTexts.CloudUserData01] = StartUpChainTests.WrongDigest(good01);
        world.Restart();
        Assert.Equal((code, expected), world.StartUp());
        // The file appears only after the copy passed its check; a damaged one is not written to
        // disk.
        Assert.Equal(!damaged, File.Exists(world.PathOf(SaveTexts.UserData01File)));
    }

    /// <summary>A refused sign-in still completes the requests that need it.</summary>
    [Fact]
    public void A_refused_sign_in_completes_with_an_error()
    {
        // Stands in for a sign-in that is refused at once. Both requests must still call back,
        // each with F_ERROR and -1, or their callers would wait forever.
        world.Manager.PlatformLogin = next => next(false);
        var results = new List<(NetResultCode, int)>();
        world.Manager.Req_AccountData((c, n) => results.Add((c, n)));
        world.Manager.Req_GameDataOld((c, n) => results.Add((c, n)));
        Assert.Equal([(NetResultCode.F_ERROR, -1), (NetResultCode.F_ERROR, -1)], results);
    }

    public void Dispose() => world.Dispose();
}
