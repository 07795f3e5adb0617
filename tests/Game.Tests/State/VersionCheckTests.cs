/*
 * Checks the start-up version check, which reads the header in the packaged tables, keeps it in
 * TableHeader, stores its version as text in the settings and reports through a completion. The
 * completion runs inside the call, so nothing is pumped. The cases differ in the package folder,
 * the settings and the version stored beforehand.
 */
using CrystalNebula.Net;
using CrystalNebula.Protocol.Packaged;
using CrystalNebula.State;
using Xunit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.State;

[Collection(StateCollection.Name)]
public sealed class VersionCheckTests(FixtureTables fixture)
{
    /// <summary>The packaged header (version 7) against the stored version; the stored text is what the next run reads.</summary>
    [Theory]
    [InlineData(null, "7")]
    [InlineData("7", "7")]
    [InlineData("3", "7")]
    [InlineData("not a number", "7")]
    public void A_readable_header_passes_and_its_version_is_stored(string? stored, string after)
    {
        using var world = new StateWorld(fixture.PackageFolder);
        if (stored is not null) world.Settings!.SetString(StateTexts.TableVersionKey, stored);
        // Saving first clears the dirty mark, so that IsDirty below tells what the check itself
        // changed: a stored "3" becomes "7" and leaves the settings dirty, a stored "7" leaves
        // them as they were.
        Assert.True(world.Settings!.Save());
        var results = new List<(NetResultCode, int)>();
        world.Manager.Req_GameVersionCheck((c, n) => results.Add((c, n)));
        Assert.Equal([(NetResultCode.S_OK, 1)], results);
        Assert.True(world.Manager.VersionSame);
        Assert.Equal(7L, world.Manager.TableHeader!.GameVersion);
        Assert.Equal(after, world.Settings!.GetString(StateTexts.TableVersionKey));
        Assert.Equal(7L, world.Manager.StoredTableVersion());
        // A changed version waits for the settings' next save; it is not written in the middle of the check.
        Assert.Equal(stored != after, world.Settings.IsDirty);
        Assert.True(world.Settings.Save());
        // A second StoredSettings on the same path reads the file itself, not the values held in
        // memory.
        Assert.Equal(after, new Engine.Settings.StoredSettings(world.Settings.FilePath, new Engine.Logging.RecordingLog()).GetString(StateTexts.TableVersionKey));
    }

    [Fact]
    public void A_first_run_without_any_stored_settings_is_no_new_client_block()
    {
        // With Settings null there is nowhere to read or store a version, and the check still has
        // to pass.
        using var world = new StateWorld(fixture.PackageFolder, withSettings: false);
        (NetResultCode, int) result = default;
        world.Manager.Req_GameVersionCheck((c, n) => result = (c, n));
        Assert.Equal((NetResultCode.S_OK, 1), result);
    }

    [Fact]
    public void A_missing_header_answers_S_OK_0_with_a_debug_line()
    {
        using var world = new StateWorld();
        (NetResultCode, int) result = default;
        world.Manager.Req_GameVersionCheck((c, n) => result = (c, n));
        Assert.Equal((NetResultCode.S_OK, 0), result);
        Assert.False(world.Manager.VersionSame);
        // Compares the whole list, so the order of the two lines and the absence of others count
        // too.
        Assert.Equal([PackagedJson.MissingLine, "Table version header missing: True"], world.DebugLines);
    }

    [Fact]
    public void Without_a_completion_nothing_is_read()
    {
        using var world = new StateWorld(fixture.PackageFolder);
        // The header is there to be read, so the null TableHeader comes from the missing
        // completion.
        Assert.Equal(0, world.Manager.Load_TableVersionHeader(null, 0));
        Assert.Null(world.Manager.TableHeader);
    }
}
