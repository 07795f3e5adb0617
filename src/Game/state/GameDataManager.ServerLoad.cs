using CrystalNebula.Net;
using CrystalNebula.State.Saves;
using CrystalNebula.Protocol.Codec;
using Space_Data;
using CrystalNebula.Protocol;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State;

// Bringing the player files back from the cloud save or the game server into the local files, for a reload.
public partial class GameDataManager
{
    internal PlayerImageState PlayerImages => parts.PlayerImages;

    internal CloudLoadState CloudLoad => parts.CloudLoad;

    /// <inheritdoc cref="CloudLoadState.LoadEvent"/>
    public Action<bool>? LoadEvent
    {
        get => CloudLoad.LoadEvent;
        set => CloudLoad.LoadEvent = value;
    }

    public void Req_LoadGameData(Action<NetResultCode, int>? completion) => CloudLoad.Req_LoadGameData(completion);

    public int Parse_GameLoad(byte[] bytes) => CloudLoad.Parse_GameLoad(bytes);

    public int Save_BytesToLocal(string name, byte[]? bytes) => SaveFiles.Save_BytesToLocal(name, bytes);
}
