/*
 * Exercises the two server loads of the game's saves, the older save slot and the current game
 * data, and checks the local files byte for byte afterwards. Each server test starts a SlotServer,
 * signs in, stores entries through the server's own save exchange, and only then sends the load.
 * SlotServer.Run pumps completions until the callback has answered. The outcome is the number
 * beside S_OK, so a refused load still reports S_OK. The last two tests need no server: one feeds
 * bodies straight to the decoder, the other expects an answer before any request is sent.
 */
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State;
using Space_Data;
using Xunit;
using CrystalNebula.Protocol;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State.Save;

/// <summary>
/// SlotServer installs its worker in the static HttpClient, so these tests must not run beside
/// others that use it. xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class SlotLoadTests
{
    /// <summary>
    /// Large and UnwritableEntry store the same three entries and differ only in the local folder
    /// that blocks a write. MissingEntry leaves out the galaxy entry, and NeverSaved stores nothing
    /// at all.
    /// </summary>
    public enum Slot { Small, Large, MissingEntry, DamagedEntry, UnwritableEntry, ForeignName, NeverSaved }

    /// <summary>
    /// Guards the save-slot load against the real server: both answer forms are read; only the game's own entry
    /// names become files; a slot with one unusable entry, or one whose file cannot be written, changes nothing; an
    /// entry the slot lacks is deleted.
    /// </summary>
    [Theory]
    [InlineData(Slot.Small, 1)]
    [InlineData(Slot.Large, 1)]
    [InlineData(Slot.MissingEntry, 1)]
    [InlineData(Slot.DamagedEntry, -1)]
    [InlineData(Slot.UnwritableEntry, -1)]
    [InlineData(Slot.ForeignName, 1)]
    [InlineData(Slot.NeverSaved, -2)]
    public async Task A_slot_load_stores_checked_entries_under_the_game_names(Slot slot, int expected)
    {
        await using var server = await SlotServer.StartAsync();
        SaveWorld world = server.World;
        GameDataManager manager = world.Manager;
        await server.LoginAsync();
        string galaxyFile = world.PathOf(SaveTexts.OldGalaxyFile);
        // An old galaxy file exists in every case, so its end state tells the outcomes apart:
        // replaced by the slot's entry, deleted when a good slot lacks one, or still 9, 9, 9 after
        // a failed load.
        File.WriteAllBytes(galaxyFile, [9, 9, 9]);
        // A folder where the character file goes: its write fails after the goods and galaxy files were written.
        if (slot == Slot.UnwritableEntry) Directory.CreateDirectory(world.PathOf(SaveTexts.OldCharacterFile));

        var blocks = new SortedList<string, byte[]>(StringComparer.Ordinal);
        switch (slot)
        {
            case Slot.Small:
                blocks[SaveTexts.OldVersionFile] = Old(manager, 1);
                break;
            case Slot.Large:
            case Slot.MissingEntry:
            case Slot.UnwritableEntry:
                // The crystal count is larger than a 64-bit integer can hold, so the later
                // comparison also shows that the amount survives the load without being cut.
                blocks[SaveTexts.OldGoodsFile] = Old(manager, new Packet_User_Goods { Crystal = "98765432109876543210", Gas = "5", GasMileage = "0", GasCollect = "0", Cube = 12, Point = 34 });
                blocks[SaveTexts.OldCharacterFile] = Old(manager, new Packet_User_Character { Touch_Head = 77 });
                if (slot is Slot.Large or Slot.UnwritableEntry)
                    blocks[SaveTexts.OldGalaxyFile] = Old(manager, new List<Packet_User_Galaxy?> { new() { Key_Galaxy = 1 }, new() { Key_Galaxy = 2 } });
                break;
            case Slot.DamagedEntry:
                // The goods entry is good on its own. It must still not become a file, because the
                // store entry beside it cannot be deciphered.
                blocks[SaveTexts.OldGoodsFile] = Old(manager, new Packet_User_Goods { Crystal = "1" });
                blocks[SaveTexts.OldStoreFile] = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16];
                break;
            case Slot.ForeignName:
                // The content is as valid as the version entry's, so only the name can keep it
                // out. The name points one folder above the save folder, and the load still
                // succeeds with 1 for the other entry.
                blocks["../escape.dat"] = Old(manager, 1);
                blocks[SaveTexts.OldVersionFile] = Old(manager, 1);
                break;
        }
        // With no blocks the slot is left untouched on the server, which is what makes NeverSaved
        // answer -2 rather than -1.
        if (blocks.Count > 0) await server.StoreSlotAsync(2, blocks);

        var result = await server.Run(done => manager.Req_LoadGameData_Old(2, done));

        Assert.Equal((NetResultCode.S_OK, expected), result);
        // The parent of the save folder is where the foreign name would have led if it had been
        // joined to the folder's path.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(world.Folder)!, "escape.dat")));
        foreach (string name in SaveTexts.SlotEntryNames)
        {
            string path = world.PathOf(name);
            // The failure branches come first, since after a failure the stored blocks say nothing
            // about the files. In UnwritableEntry the character path is a folder, for which
            // File.Exists gives false, so the same check holds there, and it also proves that the
            // goods file written earlier was taken back.
            if (expected != 1 && name == SaveTexts.OldGalaxyFile)
                Assert.Equal([9, 9, 9], File.ReadAllBytes(path));
            else if (expected != 1)
                Assert.False(File.Exists(path));
            else if (blocks.TryGetValue(name, out byte[]? entry))
                Assert.Equal(entry, File.ReadAllBytes(path));
            else
                Assert.False(File.Exists(path));
        }
        // The server answers a short body (the refusal) as 0xFF and JSON, any slot with an entry as LZ4.
        if (slot is Slot.Small or Slot.Large or Slot.NeverSaved)
            Assert.Equal(slot == Slot.NeverSaved, await AnswersPlainJson(server, 2));
        if (slot == Slot.Large)
        {
            // Asks the server for the slot times before reading them: only slot 2 was stored, so
            // only its time may be set. Load_OldData then reads the files the load has just
            // written, and the two galaxy records give OpenGalaxy 2.
            Assert.Equal((NetResultCode.S_OK, 1), await server.Run(manager.Req_GameDataOld));
            Assert.NotNull(manager.SaveSlotInfo!.Slot02_Time);
            Assert.Null(manager.SaveSlotInfo.Slot01_Time);
            manager.Load_OldData();
            Assert.Equal("98765432109876543210", manager.UserInfo.UserGoods!.Crystal.ToString());
            Assert.Equal(77, (int)manager.UserInfo.User_Character!.Touch_Head);
            Assert.Equal(2, manager.OpenGalaxy);
        }
    }

    /// <summary>
    /// Only01 shows that user data 02 is optional. The other two failing cases differ in whether
    /// user data 01 is absent or present with a wrong digest.
    /// </summary>
    public enum Current { Both, Only01, Missing01, Damaged01 }

    /// <summary>
    /// Guards the game-data load from the server (no cloud save yet): the images are checked before they
    /// replace the local files, and user data 01 is required.
    /// </summary>
    [Theory]
    [InlineData(Current.Both, 1)]
    [InlineData(Current.Only01, 1)]
    [InlineData(Current.Missing01, -1)]
    [InlineData(Current.Damaged01, -1)]
    public async Task A_server_load_replaces_the_local_files_only_with_checked_images(Current current, int expected)
    {
        await using var server = await SlotServer.StartAsync();
        SaveWorld world = server.World;
        GameDataManager manager = world.Manager;
        await server.LoginAsync();
        Assert.Equal((NetResultCode.S_OK, 0), world.StartUp());
        // Two saves with different crystals give two distinguishable versions of user data 01: the
        // images from 1000 go to the server, while the files from 2000 stay on disk. Without the
        // second save a load that did nothing would pass.
        manager.UserInfo.UserGoods!.Crystal = DataKit.XInt.FromTruncated(1000);
        Assert.True(manager.Save_UserData());
        byte[] image01 = File.ReadAllBytes(world.PathOf(SaveTexts.UserData01File));
        byte[] image02 = File.ReadAllBytes(world.PathOf(SaveTexts.UserData02File));
        manager.UserInfo.UserGoods.Crystal = DataKit.XInt.FromTruncated(2000);
        Assert.True(manager.Save_UserData());
        byte[] local01 = File.ReadAllBytes(world.PathOf(SaveTexts.UserData01File));
        byte[] local02 = File.ReadAllBytes(world.PathOf(SaveTexts.UserData02File));

        // The unrelated entry keeps the slot from being empty, so Missing01 tests a slot that was
        // saved without user data 01 and not one that was never saved.
        var blocks = new SortedList<string, byte[]>(StringComparer.Ordinal) { ["other"] = [1] };
        if (current != Current.Missing01) blocks[SaveTexts.LoadEntry01] = image01;
        // Overwrites the good image set just above, so this line has to come after it.
        if (current == Current.Damaged01) blocks[SaveTexts.LoadEntry01] = StartUpChainTests.WrongDigest(image01);
        if (current == Current.Both) blocks[SaveTexts.LoadEntry02] = image02;
        await server.StoreSlotAsync(0, blocks);

        var result = await server.Run(manager.Req_LoadGameData);

        Assert.Equal((NetResultCode.S_OK, expected), result);
        Assert.Equal(expected == 1 ? image01 : local01, File.ReadAllBytes(world.PathOf(SaveTexts.UserData01File)));
        // In Only01 the load succeeds and yet the local user data 02 must stay as it was.
        Assert.Equal(current == Current.Both ? image02 : local02, File.ReadAllBytes(world.PathOf(SaveTexts.UserData02File)));
        // The replaced main file becomes the backup, so the player's 2000 save can still be
        // recovered after the load.
        if (expected == 1) Assert.Equal(local01, File.ReadAllBytes(world.PathOf(SaveTexts.UserData01Backup)));
    }

    /// <summary>Both forms of the compact answer decode; a short or damaged body gives none.</summary>
    [Theory]
    [InlineData(new byte[] { 0xFF, (byte)'{', (byte)'"', (byte)'R', (byte)'e', (byte)'s', (byte)'u', (byte)'l', (byte)'t', (byte)'"', (byte)':', (byte)'1', (byte)'}' }, 1)]
    [InlineData(new byte[] { 1, 2, 3 }, null)]
    [InlineData(new byte[] { 0x40, 0, 0, 0, 1, 2, 3 }, null)]
    [InlineData(new byte[] { 0x00, 0x00, 0x00, 0x7F, 1, 2, 3 }, null)]
    public void The_compact_answer_decodes_in_both_forms(byte[] body, int? result)
    {
        // Three bytes are too short for the four-byte length. The next body announces 64 bytes and
        // the last 2130706432, each with only three bytes of block behind it, and both must give
        // null instead of throwing or reserving that much.
        Assert.Equal(result, GameDataManager.Decode_CompactAnswer(body)?.Result);
        byte[] json = JsonCodec.ToJsonBytes(new Ack_GameLoad { Result = 1 });
        byte[] block = Lz4Block.Encode(json, highCompression: false);
        // The compressed form is the length of the decoded JSON in four bytes, followed by the LZ4
        // block.
        byte[] lz4 = [.. BitConverter.GetBytes(json.Length), .. block];
        Assert.Equal(1, GameDataManager.Decode_CompactAnswer(lz4)?.Result);
    }

    /// <summary>Slot 0 or a player not signed in to the server sends nothing.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(1, false)]
    public void A_slot_load_that_cannot_be_asked_reports_minus_one(byte slot, bool signedIn)
    {
        using var world = new SaveWorld(loadTables: false);
        if (signedIn)
        {
            world.Manager.UserInfo.Key_User = "user";
            world.Manager.UserInfo.LoginValues = 5;
        }
        (NetResultCode, int)? result = null;
        // Nothing is pumped here, so the callback must run inside the call itself. Slots 0 and 4
        // are refused although the player is signed in; slot 1 is refused only because he is not.
        world.Manager.Req_LoadGameData_Old(slot, (c, n) => result = (c, n));
        Assert.Equal((NetResultCode.S_OK, -1), result);
    }

    // The server's raw answer to the same request: 0xFF and JSON, or a length and an LZ4 block.
    private static async Task<bool> AnswersPlainJson(SlotServer server, byte slot)
    {
        byte[]? raw = null;
        var request = new Req_GameLoad { SlotNumber = slot }.Set_UserWork(server.World.Manager.UserInfo.Get_UserWork(), false);
        // Posts the request directly so that the body can be kept before any decoding. The reader
        // runs before the completion that ends Run, so raw is filled by the time its first byte is
        // read.
        await server.Run(done => CrystalNebula.Net.HttpClient.Post(server.World.Manager.Services!.ServerAddress + ExchangePaths.GameLoadSlot,
            request, bytes =>
            {
                raw = bytes;
                return 1;
            }, done));
        return raw![0] == 0xFF;
    }

    /// <summary>
    /// Builds an entry as the older files hold it: JSON enciphered with the codec at index 1, where
    /// user data 01 and 02 use index 0. The load writes entries unchanged, so the same bytes serve
    /// as the expected file content.
    /// </summary>
    private static byte[] Old(GameDataManager manager, object record) =>
        manager.FileCodecs![1].Encipher(JsonCodec.ToJsonBytes(record))!;
}
