using CrystalNebula.Net;
using CrystalNebula.State.Saves;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The two local player files: the file part (codecs, writer, lock, markers) and the local save of both.
public partial class GameDataManager
{
    internal SaveFileState SaveFiles => parts.SaveFiles;

    internal LocalSaveState LocalSave => parts.LocalSave;

    /// <inheritdoc cref="SaveFileState.FileCodecs"/>
    public List<Protocol.Cipher.FileCodec>? FileCodecs => SaveFiles.FileCodecs;

    /// <inheritdoc cref="SaveFileState.IsSaveLocked"/>
    public bool IsSaveLocked => SaveFiles.IsSaveLocked;

    internal SaveFileWriter SaveWriter => SaveFiles.SaveWriter;

    public void FinishSaves() => SaveFiles.FinishSaves();

    public bool Save_UserData() => LocalSave.Save_UserData();

    public bool Save_UserData01_ToLocal() => LocalSave.Save_UserData01_ToLocal();

    /// <summary>1 handed over, 0 refused. The callback is accepted for callers that pass one and never called.</summary>
    public int Save_UserDatas02_ToLocal(Action<bool, string>? callback) => LocalSave.Save_UserDatas02_ToLocal();

    /// <summary>The saves handed to the writer land before the manager goes; the end of the program waits here.</summary>
    protected override void OnDestroyed()
    {
        SaveFiles.Dispose();
        base.OnDestroyed();
    }

    public bool Load_LocalFile<T>(string mainPath, string backupPath, out T? record) where T : class =>
        SaveFiles.Load_LocalFile(mainPath, backupPath, out record);

    public bool Load_FromBytes<T>(byte[]? image, out T? record) where T : class => SaveFiles.Load_FromBytes(image, out record);

    public bool SaveFileCheck() => SaveFiles.SaveFileCheck();

    public bool Clear_UserData() => SaveFiles.Clear_UserData();

    public bool Clear_UserData_Local() => SaveFiles.Clear_UserData_Local();
}
