using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Main;

/// <summary>The game driver as the save and load windows see it; without a driver the sign-in answers false and nothing restarts.</summary>
public sealed class GameMainSession : ISessionDriver
{
    public static readonly GameMainSession Shared = new();

    private GameMainSession() { }

    public void PlatformLogin(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (GameDriver.Instance is { } main) main.PlatformLogin(done);
        else done(false);
    }

    public bool LoadGame(bool fromLocalData)
    {
        if (GameDriver.Instance is not { } main) return false;
        main.LoadGame(fromLocalData);
        // A reload of the current files answers later; one from a slot's files is over when this returns.
        return !fromLocalData || !main.IsLoadingGame;
    }
}
