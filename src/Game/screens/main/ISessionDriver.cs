namespace CrystalNebula.Screens.Main;

/// <summary>
/// What the save and load windows ask of the game driver beyond its in-game flag: the platform sign-in and the
/// restart from loaded data. The front and the save-slot window reach <see cref="GameDriver"/> through
/// <see cref="GameMainSession.Shared"/>; tests put a stand-in of the driver in its place.
/// </summary>
public interface ISessionDriver
{
    /// <summary>Settles the platform account; <paramref name="done"/> is called once, true to go on.</summary>
    void PlatformLogin(Action<bool> done);

    /// <summary>
    /// Clears the game and enters it again; with <paramref name="fromLocalData"/> from the files a slot load wrote.
    /// False when the reload stopped at once (those files did not read whole; the driver offers a retry or the exit).
    /// </summary>
    bool LoadGame(bool fromLocalData);
}
