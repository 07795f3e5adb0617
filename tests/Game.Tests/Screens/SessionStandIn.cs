using CrystalNebula.State;
using CrystalNebula.Screens.Main;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>
/// Stands in for the start-up driver's sign-in and reload until the driver has them: the sign-in answers as told
/// (at once, or when the test releases it), and a reload from local data does what the driver's reload does with
/// the older-format files a slot load wrote: clear the game, read those files, save the player files.
/// </summary>
public sealed class SessionStandIn(GameDataManager manager) : ISessionDriver
{
    private readonly List<Action<bool>> waiting = [];

    public bool SignIn { get; set; } = true;

    /// <summary>Sign-ins wait for <see cref="Release"/> instead of answering at once.</summary>
    public bool Defer { get; set; }

    public int SignIns { get; private set; }

    public List<bool> Reloads { get; } = [];

    public void PlatformLogin(Action<bool> done)
    {
        SignIns++;
        if (Defer) waiting.Add(done);
        else done(SignIn);
    }

    /// <summary>Answers every waiting sign-in.</summary>
    public void Release()
    {
        var pending = waiting.ToArray();
        waiting.Clear();
        foreach (var done in pending) done(SignIn);
    }

    public bool LoadGame(bool fromLocalData)
    {
        Reloads.Add(fromLocalData);
        if (!fromLocalData) return true;
        manager.GlobalCalc?.Set_Clear();
        manager.Set_PlayerStateClear();
        manager.Init_GalaxyState();
        if (!manager.Load_OldData()) return false;
        manager.Save_UserData();
        manager.GlobalCalc?.Calc_UpdateAll();
        return true;
    }
}
