using CrystalNebula.Engine.Logging;
using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.State.Kernel;

/// <summary>
/// What every owned part of the state manager shares: the clock, the player record, the server link, the
/// main-thread queue, randomness and the two save steps. The manager makes one from its own members and hands it
/// to each part's constructor; a part that needs another part takes that part too. Every source is read on each
/// use, since the manager's services and record may be set after the parts are made.
/// </summary>
public sealed class StateContext
{
    private readonly StateLinks links;

    public StateContext(StateLinks links) => this.links = links;

    public GameClock Clock => links.Clock();

    /// <summary>The player record; each part changes only its own piece of it.</summary>
    public User_Info UserInfo => links.UserInfo();

    public Random Random => links.Random();

    public HttpWorker Http => links.Http();

    /// <summary>Where the parts report what they catch and go on from: a completion that threw, an entry that could not be applied.</summary>
    public FailureLog Failures => links.Failures();

    /// <summary>Calls a completion; an error it raises is reported with <paramref name="step"/> and goes no further.</summary>
    public void Complete(NetResultCode code, int number, Action<NetResultCode, int>? completion, string step) =>
        HttpWorker.InvokeCallback(code, number, completion, Failures, step);

    /// <summary>The full address of a request path on the game server.</summary>
    public string ServerUrl(string path) => links.ServerAddress().TrimEnd('/') + path;

    public void PostToMainThread(Action action) => links.PostToMainThread(action);

    /// <summary>The save of a change that must not be lost; the completion gets −10 when the local files failed.</summary>
    public void SaveGameData(Action<NetResultCode, int>? done = null) => links.SaveGameData(done);

    /// <summary>
    /// Asks for the local save of a change: both local files, saved once at the end of the frame however many changes
    /// asked (at once outside a world).
    /// </summary>
    public void RequestSave() => links.RequestSave();

    public void DebugLine(string text) => links.DebugText()?.Invoke(text);
}
