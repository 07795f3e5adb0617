using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Net;
using HttpClient = CrystalNebula.Net.HttpClient;
using CrystalNebula.UI;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.App;

// The table load the title page asks for: reachability, the version check, the tables.
public sealed partial class GameMain
{
    /// <summary>Run once the tables are read: what is made from their rows (the satellites' body views).</summary>
    public Action? TablesLoaded;

    private FailureLog? tableLoadFailures;

    /// <summary>Errors of the table load's completion, on the world's log.</summary>
    public FailureLog TableLoadFailures => tableLoadFailures ??= new FailureLog(World.Log);

    /// <summary>
    /// Loads the game tables for the title page. Nothing at all without a completion. Without a reachable game server
    /// the completion gets (F_ERROR, 0); a version check that answers anything but (S_OK, 1) shows the new-client
    /// window and never completes; otherwise the completion gets the table load's result, (S_OK, 1) when every table
    /// was read.
    /// </summary>
    public override void GameTableLoad(Action<NetResultCode, int>? completion)
    {
        if (completion is null) return;
        if (!IsNetworkReachable())
        {
            Unreachable(completion);
            return;
        }
        // The server is asked first; a desktop's network interfaces say nothing about a server on this machine.
        Intro_ProgressingState(Step(DriverTexts.StepConnecting), true);
        if (ServerCheck is not { } check)
        {
            StartVersionCheck(completion);
            return;
        }
        check(reachable =>
        {
            // A server that answers has opened its records: what it had to do with them is told before the load goes on.
            if (reachable) Storage.Tell(ServerStorage?.Invoke(), () => StartVersionCheck(completion));
            else Unreachable(completion);
        });
    }

    private void Unreachable(Action<NetResultCode, int> completion)
    {
        Intro_ProgressingState(Step(DriverTexts.StepUnreachable), false);
        CompleteTableLoad(NetResultCode.F_ERROR, 0, completion);
    }

    private static bool IsNetworkReachable() => !HttpClient.IsCreated || HttpClient.IsReachable;

    private void StartVersionCheck(Action<NetResultCode, int> completion)
    {
        Intro_ProgressingState(Step(DriverTexts.StepConnecting), true);
        LoadingRate += 0.1f;
        if (Manager is not { } manager)
        {
            CompleteTableLoad(NetResultCode.F_ERROR, 0, completion);
            return;
        }
        manager.Req_GameVersionCheck((code, value) => OnGameVersionCheck(code, value, completion));
    }

    private void OnGameVersionCheck(NetResultCode code, int value, Action<NetResultCode, int> completion)
    {
        // Anything but (S_OK, 1), a version header that could not be read included, offers the newer client.
        if (code != NetResultCode.S_OK || value != 1)
        {
            // Also in the game: the intro's line is set directly.
            Panel_Intro?.Intro_ProgressingState(Step(DriverTexts.StepVersionFailed), false);
            MenuNavigator.Show(true, WindowKind.NewClient);
            return;
        }
        Intro_ProgressingState(Step(DriverTexts.StepLoadingTables), true);
        var manager = Manager!;
        if (manager.TableLoadResult != 1)
        {
            // A retry reads every table again: the load goes on from where the last one ended and keeps its failures.
            manager.TableLoadIndex = State.GameDataManager.FirstTableIndex;
            manager.TableLoadFailed = string.Empty;
        }
        manager.Load_GameTableData_Recursion((tableCode, tableValue) => OnGameTableLoaded(tableCode, tableValue, completion));
    }

    private void OnGameTableLoaded(NetResultCode code, int value, Action<NetResultCode, int> completion)
    {
        if (code != NetResultCode.S_OK || value != 1) Intro_ProgressingState(Step(DriverTexts.StepTablesFailed), false);
        else TablesRead();
        CompleteTableLoad(code, value, completion);
    }

    /// <summary>
    /// The tables are read. Labels made before them (the pages preloaded when the registry came, the title pages)
    /// showed nothing and take their texts now; then what is made from the tables' rows.
    /// </summary>
    internal void TablesRead()
    {
        Texts?.Set_UpdateLabel();
        TablesLoaded?.Invoke();
    }

    private void CompleteTableLoad(NetResultCode code, int value, Action<NetResultCode, int> completion) =>
        HttpWorker.InvokeCallback(code, value, completion, TableLoadFailures, nameof(GameTableLoad));
}
