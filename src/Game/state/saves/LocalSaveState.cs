using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Saves;

/// <summary>
/// The steps every save of the two player files is made of. <see cref="Gather_UserData01"/> and
/// <see cref="Gather_UserData02"/> take a record from the player state on the main thread and make its file, built there
/// or on the save writer's thread; <see cref="Write"/> hands the file to the writer. A save of both, user data 02 first,
/// either answers at once (<see cref="Save_UserData"/>) or waits for the writer (<see cref="Save_UserDataAndWait"/>);
/// each marks the period's automatic save as done, once. A change asks for its save through
/// <see cref="FrameSaveState.Request"/>, whose end of frame runs <see cref="Save_UserData"/>.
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
    /// Saves both files, user data 02 then user data 01, each gathered and handed to the writer in turn; true when
    /// both were built (nothing refused them), which says they were handed over, not that they landed. Built here
    /// (a direct save) or, <paramref name="onWriter"/>, on the writer's thread from the gathered records (the save at a
    /// frame's end), which are fresh objects of plain values, so later play does not reach them. A write that then
    /// fails on the disk leaves the old file and its backup as they were; it is counted on the failure log, and a
    /// folder that takes no writes is told to the player (<see cref="SaveFileState.WriteFailures"/>).
    /// </summary>
    public bool Save_UserData(bool onWriter = false)
    {
        autoSave.MarkSaved();
        bool second = Write(Gather_UserData02(onWriter));
        bool first = Write(Gather_UserData01(onWriter));
        return first && second;
    }

    /// <summary>
    /// Saves both files and waits for the writer: both are gathered and built here, then written in turn after the
    /// saves handed over before, and <paramref name="written"/> runs on the writer's thread with whether user data 01
    /// was written. False when the saves were refused before any work (locked saves, no codecs): nothing runs then.
    /// </summary>
    public bool Save_UserDataAndWait(Action<bool> written)
    {
        autoSave.MarkSaved();
        PlayerFileWrite second = Gather_UserData02(onWriter: false), first = Gather_UserData01(onWriter: false);
        if (first.Write is not { } writeFirst) return false;
        files.Post(() =>
        {
            second.Write?.Invoke();
            written(writeFirst());
        });
        return true;
    }

    /// <summary>Saves user data 01 alone, built here; false when it is refused (locked saves, no player) before any disk work.</summary>
    public bool Save_UserData01_ToLocal() => Write(Gather_UserData01(onWriter: false));

    /// <summary>Saves user data 02 alone, built here: 1 handed over, 0 refused; its first write is marked once it has landed.</summary>
    public int Save_UserDatas02_ToLocal() => Write(Gather_UserData02(onWriter: false)) ? 1 : 0;

    /// <summary>
    /// Gathers user data 01 and makes its file: built here, or <paramref name="onWriter"/> on the writer's thread with
    /// the header stamped now. No step while the saves are locked, and then nothing is gathered.
    /// </summary>
    public PlayerFileWrite Gather_UserData01(bool onWriter) =>
        Gather(SaveTexts.UserData01File, SaveTexts.UserData01Backup, gather.Get_GameData, SaveTexts.UserData01UserText, onWriter);

    /// <summary>As <see cref="Gather_UserData01"/>, for user data 02.</summary>
    public PlayerFileWrite Gather_UserData02(bool onWriter) =>
        Gather(SaveTexts.UserData02File, SaveTexts.UserData02Backup, gather.Get_UserGameData, SaveTexts.UserData02UserText, onWriter);

    /// <summary>
    /// Hands a gathered file to the writer, joining an older write of the file still waiting; true when the file was
    /// built. A refused file hands nothing over; one the writer cannot build is reported there and the old file stays.
    /// </summary>
    public bool Write(PlayerFileWrite file) => files.Queue_PlayerFile(file);

    private PlayerFileWrite Gather<T>(string main, string backup, Func<T?> record, string userText, bool onWriter) where T : class
    {
        if (files.IsSaveLocked) return default;
        return onWriter
            ? files.Prepare_PlayerFileOnWriter(main, backup, record(), userText)
            : files.Prepare_PlayerFile(main, backup, record(), userText);
    }
}
