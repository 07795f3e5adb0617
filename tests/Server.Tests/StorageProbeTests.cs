using CrystalNebula.Protocol.Storage;

namespace CrystalNebula.Server.Tests;

/// <summary>What the disk's refusals say of a folder, and the probe that asks it: a write that leaves nothing behind.</summary>
public sealed class StorageProbeTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cn-probe-" + Guid.NewGuid().ToString("N"));

    public enum Error { Denied, NoSpaceUnix, NoSpaceWindows, HandleDiskFullWindows, ReadOnlyFileSystem, OtherIo, NotIo }

    [Theory]
    [InlineData(Error.Denied, StorageFault.NotWritable)]
    [InlineData(Error.NoSpaceUnix, StorageFault.DiskFull)]
    [InlineData(Error.NoSpaceWindows, StorageFault.DiskFull)]
    [InlineData(Error.HandleDiskFullWindows, StorageFault.DiskFull)]
    [InlineData(Error.ReadOnlyFileSystem, StorageFault.NotWritable)]
    [InlineData(Error.OtherIo, StorageFault.None)]
    [InlineData(Error.NotIo, StorageFault.None)]
    public void An_error_of_a_write_tells_what_keeps_its_folder_from_being_written(Error error, StorageFault expected)
    {
        Exception thrown = error switch
        {
            Error.Denied => new UnauthorizedAccessException("denied"),
            Error.NoSpaceUnix => new IOException("No space left on device", 28),
            Error.NoSpaceWindows => new IOException("There is not enough space on the disk.", unchecked((int)0x80070070)),
            Error.HandleDiskFullWindows => new IOException("The disk is full.", unchecked((int)0x80070027)),
            Error.ReadOnlyFileSystem => new IOException("Read-only file system", 30),
            Error.OtherIo => new IOException("Input/output error", 5),
            _ => new InvalidOperationException("not a disk error"),
        };
        Assert.Equal(expected, StorageProbe.Of(thrown));
    }

    /// <summary>A folder that takes writes passes, made when missing, and keeps nothing of the probe.</summary>
    [Fact]
    public void A_writable_folder_passes_and_keeps_nothing_of_the_probe()
    {
        string folder = Path.Combine(_folder, "new");
        Assert.Equal(StorageFault.None, StorageProbe.Check(folder));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    /// <summary>A folder that cannot be made, a file standing where it or its parent should be, is not writable.</summary>
    [Theory]
    [InlineData("blocked")]
    [InlineData("blocked/below")]
    public void A_folder_that_cannot_be_made_is_not_writable(string folder)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "blocked"), "a file");
        Assert.Equal(StorageFault.NotWritable, StorageProbe.Check(Path.Combine(_folder, folder)));
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
