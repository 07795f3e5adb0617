using CrystalNebula.Engine.Logging;
using CrystalNebula.State;
using DataKit;

namespace CrystalNebula.Game.Tests.Soak;

/// <summary>
/// What must hold after every move of the soak's player: nothing thrown or logged as a problem (the engine logs
/// what a part throws), and no amount of the player's goods below zero or not a number. Each failure is a
/// <see cref="SoakFailure"/> naming what broke.
/// </summary>
public sealed class SoakChecks
{
    private RecordingLog? log;
    private int warnings, errors;

    /// <summary>Starts watching the log of a new start.</summary>
    public void Watch(RecordingLog startLog)
    {
        log = startLog;
        warnings = startLog.Warnings.Count;
        errors = startLog.Errors.Count;
    }

    public void After(GameDataManager manager)
    {
        Log();
        Goods(manager);
    }

    private void Log()
    {
        if (log is null) return;
        if (log.Errors.Count > errors)
        {
            var (message, exception) = log.Errors[errors];
            throw new SoakFailure("logged error: " + message + (exception is null ? "" : "\n" + exception));
        }
        if (log.Warnings.Count > warnings) throw new SoakFailure("logged warning: " + log.Warnings[warnings]);
    }

    private static void Goods(GameDataManager manager)
    {
        if (manager.UserInfo?.UserGoods is { } goods)
        {
            NotNegative("crystals", goods.Crystal);
            NotNegative("gas", goods.Gas);
            NotNegative("gas mileage", goods.GasMileage);
            NotNegative("gas collected", goods.GasCollect);
            NotNegativeNumber("cubes", (int)goods.Cube);
            NotNegativeNumber("points", (int)goods.Point);
        }
        if (manager.SpaceWork is { } work)
        {
            NotNegativeNumber("ammunition", (short)work.LastAmmo);
            NotNegativeNumber("battle-ship points", (short)work.NowBSPoint);
            NotNegativeNumber("reset points", (short)work.ResetPoint);
            NotNegativeNumber("command-ship wait", (float)work.CS_ETSec);
        }
    }

    private static void NotNegative(string what, XInt value)
    {
        if (value < XInt.Zero) throw new SoakFailure(what + " went negative: " + value);
    }

    private static void NotNegativeNumber(string what, double value)
    {
        if (double.IsNaN(value) || value < 0) throw new SoakFailure(what + " went negative or not a number: " + value);
    }
}
