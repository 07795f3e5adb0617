/*
 * Links the manager to the CloudSave part: the save request, pending flag, slot stamp and event
 * handler go straight to that part, while the registered flag is set on the manager itself.
 */
using CrystalNebula.Net;
using CrystalNebula.State.Saves;
using DataKit;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// The save that must not be lost: both local files, then the cloud copy.
public partial class GameDataManager
{
    internal CloudSaveState CloudSave => parts.CloudSave;

    public bool IsSavePending => CloudSave.IsSavePending;

    /// <inheritdoc cref="CloudSaveState.SaveEvent"/>
    public Action<bool>? SaveEvent
    {
        get => CloudSave.SaveEvent;
        // Plain assignment replaces the current handler; += reads it first and keeps both.
        set => CloudSave.SaveEvent = value;
    }

    public void Req_SaveGameData(Action<NetResultCode, int>? completion) => CloudSave.Req_SaveGameData(completion);

    public void Set_SavePending(bool value) => CloudSave.Set_SavePending(value);

    public int Set_SaveSlotStamp() => CloudSave.Set_SaveSlotStamp();

    public void Set_IsRegistered(MaskBool value) => IsRegistered = value;
}
