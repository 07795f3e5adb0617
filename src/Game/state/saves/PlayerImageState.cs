using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Saves;

/// <summary>
/// Save-file images of another place (the cloud save, the game server): checked whole before one replaces a
/// local file, and each local file that is replaced first becomes the backup when it is sound.
/// </summary>
public sealed class PlayerImageState
{
    private readonly SaveFileState files;
    private readonly SaveIdentityState identity;

    public PlayerImageState(SaveFileState files, SaveIdentityState identity)
    {
        this.files = files;
        this.identity = identity;
    }

    /// <summary>
    /// Sound layout and digest with a clear Cmd bit (a local read refuses it otherwise), a record that decodes,
    /// and an owner the owner check accepts.
    /// </summary>
    public bool Is_UsableImage<T>(byte[]? image) where T : GameData_Parent =>
        image is { Length: > 0 }
        && Net.SaveFileIO.IsSoundImage(image, checkCmd: true, out _)
        && files.Load_FromBytes(image, out T? record)
        && identity.Checking_SaveOwner(record!) == 1;

    /// <summary>
    /// Writes user data 02 (when there is one), then user data 01, both or neither: when a write fails, the files
    /// already replaced are put back as they were, backups included, and the answer is false. Nothing is written when
    /// the files as they are cannot be read to be put back.
    /// </summary>
    public bool Write_PlayerImages(byte[] first, byte[]? second)
    {
        string[] names = second is null
            ? [SaveTexts.UserData01File, SaveTexts.UserData01Backup]
            : [SaveTexts.UserData02File, SaveTexts.UserData02Backup, SaveTexts.UserData01File, SaveTexts.UserData01Backup];
        return files.Write_AllOrNone(names, () =>
            (second is null || files.Write_Image<User_GameData>(SaveTexts.UserData02File, SaveTexts.UserData02Backup, second))
            && files.Write_Image<GameData>(SaveTexts.UserData01File, SaveTexts.UserData01Backup, first));
    }
}
