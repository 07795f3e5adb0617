using CrystalNebula.Net;
using Space_Data;
using HttpClient = CrystalNebula.Net.HttpClient;

namespace CrystalNebula.State;

/// <summary>
/// What every owned part of the state manager shares: the clock, the player record, the server link, the
/// main-thread queue, randomness and the two save steps. The manager makes one and hands it to each part's
/// constructor; a part that needs another part takes that part too.
/// </summary>
public sealed class StateContext
{
    private readonly GameDataManager owner;

    internal StateContext(GameDataManager owner) => this.owner = owner;

    public GameClock Clock => owner.Clock;

    /// <summary>The player record; each part changes only its own piece of it.</summary>
    public User_Info UserInfo => owner.UserInfo;

    public Random Random => owner.ServicesOrDefault.Random;

    public HttpWorker Http => owner.ServicesOrDefault.Http ?? HttpClient.Instance;

    /// <summary>The full address of a request path on the game server.</summary>
    public string ServerUrl(string path) => owner.ServicesOrDefault.ServerAddress.TrimEnd('/') + path;

    public void PostToMainThread(Action action) => owner.PostToMainThread(action);

    /// <summary>The save of a change that must not be lost; the completion gets −10 when the local files failed.</summary>
    public void SaveGameData(Action<NetResultCode, int>? done = null) => owner.Save_GameData(done);

    /// <summary>The local save of a change: both local files.</summary>
    public bool SaveLocalBoth() => owner.Save_LocalBoth();

    public void DebugLine(string text) => owner.ServicesOrDefault.DebugText?.Invoke(text);
}
