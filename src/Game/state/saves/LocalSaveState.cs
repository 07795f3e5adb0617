using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Saves;

/// <summary>
/// The local save of the two player files, user data 02 first: each is gathered on the main thread, then built
/// there (a direct save, which answers whether it was) or on the save writer's thread (the save at a frame's end),
/// and handed to the writer.
/// </summary>
public sealed class LocalSaveState
{
    private readonly SaveFileState files;
    private readonly UserGatherState gather;
    private readonly AutoSaveState autoSave;

    public LocalSaveState(SaveFileState files, UserGatherState gather, AutoSaveState autoSave)
    {
        this.files = files;
        this.gather = gather;
        this.autoSave = autoSave;
    }

    /// <summary>
    /// Hands user data 02, then user data 01 to the writer; true when both were built (nothing refused them), which
    /// says they were handed over, not that they landed. A write that then fails on the disk leaves the old file and
    /// its backup as they were; it is counted on the failure log, and a folder that takes no writes is told to the
    /// player (<see cref="SaveFileState.WriteFailures"/>).
    /// </summary>
    public bool Save_UserData()
    {
        autoSave.MarkSaved();
        bool second = Save_UserDatas02_ToLocal() == 1;
        bool first = Save_UserData01_ToLocal();
        return first && second;
    }

    /// <summary>
    /// Gathers both records now and hands them to the writer, which builds and writes them: what the main thread pays
    /// is the gather. The records are fresh objects of plain values, so later play does not reach them.
    /// </summary>
    public void Queue_UserData()
    {
        autoSave.MarkSaved();
        Queue_UserData02();
        Queue_UserData01();
    }

    /// <summary>
    /// Gathers user data 01 now and hands it to the writer, which builds and writes it; false when it is refused
    /// (locked saves, no player) before any work. A file the writer cannot build is reported there and the old
    /// file stays.
    /// </summary>
    public bool Queue_UserData01() => files.Queue_PlayerFile(Gather_UserData01());

    /// <summary>As <see cref="Queue_UserData01"/>, for user data 02; its first write is marked once it has landed.</summary>
    public bool Queue_UserData02() => files.Queue_PlayerFile(Gather_UserData02());

    /// <summary>Hands user data 01 to the writer; false when it is refused (locked saves, no player) before any disk work.</summary>
    public bool Save_UserData01_ToLocal() => files.Queue_PlayerFile(Prepare_UserData01());

    /// <summary>Hands user data 02 to the writer: 1 handed over, 0 refused; its first write is marked once it has landed.</summary>
    public int Save_UserDatas02_ToLocal() => files.Queue_PlayerFile(Prepare_UserData02()) ? 1 : 0;

    public PlayerFileWrite Prepare_UserData01() => files.IsSaveLocked ? default
        : files.Prepare_PlayerFile(SaveTexts.UserData01File, SaveTexts.UserData01Backup, gather.Get_GameData(), SaveTexts.UserData01UserText);

    public PlayerFileWrite Prepare_UserData02() => files.IsSaveLocked ? default
        : files.Prepare_PlayerFile(SaveTexts.UserData02File, SaveTexts.UserData02Backup, gather.Get_UserGameData(), SaveTexts.UserData02UserText);

    private PlayerFileWrite Gather_UserData01() => files.IsSaveLocked ? default
        : files.Prepare_PlayerFileOnWriter(SaveTexts.UserData01File, SaveTexts.UserData01Backup, gather.Get_GameData(), SaveTexts.UserData01UserText);

    private PlayerFileWrite Gather_UserData02() => files.IsSaveLocked ? default
        : files.Prepare_PlayerFileOnWriter(SaveTexts.UserData02File, SaveTexts.UserData02Backup, gather.Get_UserGameData(), SaveTexts.UserData02UserText);
}
