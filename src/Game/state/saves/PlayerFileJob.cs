using CrystalNebula.Net;

namespace CrystalNebula.State.Saves;

/// <summary>
/// The disk step of a player file: the backup copy and the write of the file. Joined by a newer save of the
/// same file while it waits, it writes this one's bytes as the backup and the newer one's as the file, which is
/// what the two in turn would have left, with one write less per save that was never on the disk alone.
/// </summary>
internal sealed class PlayerFileJob(
    string path,
    string backupPath,
    PlayerFileImage image,
    PlayerFileImage? backupImage,
    Func<string, string, byte[][]?, bool> writeWithBackup,
    Func<string, string, byte[][], byte[][], bool> writeBoth) : ISaveFileWrite
{
    public string File => path;

    public void Run()
    {
        byte[][]? parts = image.Parts;
        if (backupImage is null)
        {
            writeWithBackup(path, backupPath, parts);
            return;
        }
        byte[][]? older = backupImage.Parts;
        if (older is not null && parts is not null)
        {
            writeBoth(path, backupPath, older, parts);
            return;
        }
        // One of the two could not be built: the two saves in turn, each a backup copy and its write, if any.
        writeWithBackup(path, backupPath, older);
        writeWithBackup(path, backupPath, parts);
    }

    public ISaveFileWrite Then(ISaveFileWrite newer) =>
        newer is PlayerFileJob later && string.Equals(later.File, path, StringComparison.Ordinal)
            ? new PlayerFileJob(path, backupPath, later.Image, image, writeWithBackup, writeBoth)
            : throw new ArgumentException("Only a later write of the same file joins this one.", nameof(newer));

    private PlayerFileImage Image => image;
}
