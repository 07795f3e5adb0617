using CrystalNebula.Engine.Logging;
using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.State.Kernel;

/// <summary>The manager's members a <see cref="StateContext"/> reads, each asked again on every use.</summary>
public sealed class StateLinks
{
    public required Func<GameClock> Clock { get; init; }

    public required Func<User_Info> UserInfo { get; init; }

    public required Func<Random> Random { get; init; }

    public required Func<HttpWorker> Http { get; init; }

    public required Func<FailureLog> Failures { get; init; }

    /// <summary>Base address of the game server.</summary>
    public required Func<string> ServerAddress { get; init; }

    public required Action<Action> PostToMainThread { get; init; }

    public required Action<Action<NetResultCode, int>?> SaveGameData { get; init; }

    /// <summary>Asks for the local save of a change, made once at the end of the frame.</summary>
    public required Action RequestSave { get; init; }

    /// <summary>The debug line of the moment, if any.</summary>
    public required Func<Action<string>?> DebugText { get; init; }
}
