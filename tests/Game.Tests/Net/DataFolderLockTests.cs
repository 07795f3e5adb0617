using CrystalNebula.Net;
using Xunit;

namespace CrystalNebula.Game.Tests.Net;

/// <summary>
/// The lock that keeps one running game per data folder: held by the first taker, refused to the next without a file
/// touched, let go when its holder ends; a folder that refuses the lock file lets the run go on without one.
/// </summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cn-lock-" + Guid.NewGuid().ToString("N"), "CrystalNebula");

    public void Dispose()
    {
        string parent = Path.GetDirectoryName(folder)!;
        if (Directory.Exists(parent)) Directory.Delete(parent, recursive: true);
    }

    private string LockFile => Path.Combine(folder, DataFolderLock.FileName);

    [Fact]
    public void The_first_start_holds_the_folder_the_next_is_refused_and_the_folder_is_free_once_the_holder_ends()
    {
        using (var first = DataFolderLock.Take(folder))
        {
            Assert.True(first.Held);
            Assert.Null(first.Problem);
            Assert.True(Directory.Exists(folder));
            var written = File.GetLastWriteTimeUtc(LockFile);

            using var second = DataFolderLock.Take(folder);
            Assert.False(second.Held);
            Assert.True(second.HeldByAnother);
            Assert.Null(second.Problem);
            Assert.Equal(0, new FileInfo(LockFile).Length);
            Assert.Equal(written, File.GetLastWriteTimeUtc(LockFile));
        }
        using var next = DataFolderLock.Take(folder);
        Assert.True(next.Held);
        Assert.False(next.HeldByAnother);
    }

    [Fact]
    public void A_folder_that_refuses_the_lock_file_lets_the_run_go_on_without_one()
    {
        // A folder in the lock file's place: the file cannot be opened.
        Directory.CreateDirectory(LockFile);

        using var taken = DataFolderLock.Take(folder);

        Assert.False(taken.Held);
        Assert.False(taken.HeldByAnother);
        Assert.False(string.IsNullOrEmpty(taken.Problem));
    }
}
