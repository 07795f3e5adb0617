using System.Globalization;
using CrystalNebula.Net;
using CrystalNebula.Platform;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.App;

// Which account the player data belongs to, and whether it may play.
public sealed partial class GameMain
{
    /// <summary>
    /// Settles the platform account and whether it may play, then calls <paramref name="done"/> exactly once: true to
    /// go on, false to stop. Every branch refuses a blocked account. While the retry dialog of the local sign-in is
    /// open the answer waits for the retry; leaving through that dialog ends the program.
    /// </summary>
    public override void PlatformLogin(Action<bool>? done) => Check_PlatformAccount(done ?? IgnoreAnswer, Check_UserState);

    /// <summary>The platform game service the sign-in asks; the program's client unless a test gives another.</summary>
    public Func<IPlatformService?> PlatformSource { get; set; } = static () => PlatformServices.Platform;

    private static void IgnoreAnswer(bool ok) { }

    private void Check_PlatformAccount(Action<bool> done, Action<Action<bool>> sameAccount)
    {
        var platform = PlatformSource();
        if (platform is not { IsLogined: true })
        {
            Login_WithoutPlatform(done);
            return;
        }
        var account = Manager?.UserInfo.Account;
        string stored = account?.Key_Account ?? string.Empty;
        string signedIn = platform.Account ?? string.Empty;
        if (string.Equals(stored, signedIn, StringComparison.Ordinal))
        {
            sameAccount(done);
            return;
        }
        DebugAccount(signedIn);
        // The player data is taken over only from no account or from this install: another player's data is never adopted.
        if (stored.Length > 0 && !string.Equals(stored, InstallId, StringComparison.Ordinal))
        {
            Intro_ProgressingState(Step(DriverTexts.StepSignInFailed), false);
            World.Log.Warning("the signed-in account is not the one the player data belongs to");
            done(false);
            return;
        }
        if (account is not null) account.Key_Account = signedIn;
        Login_NewAccount(done);
    }

    private void Login_WithoutPlatform(Action<bool> done)
    {
        Intro_ProgressingState(Step(DriverTexts.StepSigningIn), true);
        LoadingRate += 0.1f;
        string signedIn = PlatformSource()?.Account ?? string.Empty;
        DebugAccount(signedIn);
        if (Manager?.UserInfo.Account is { } account) account.Key_Account = signedIn.Length == 0 ? InstallId : signedIn;
        LoadingRate += 0.1f;
        done(!IsBlocked);
    }

    private void Login_NewAccount(Action<bool> done)
    {
        Intro_ProgressingState(Step(DriverTexts.StepSigningIn), true);
        LoadingRate += 0.1f;
        if (Manager is not { } manager)
        {
            done(false);
            return;
        }
        manager.Login_ToLocal(result => OnLoginToLocal(result, done));
    }

    private void OnLoginToLocal(int result, Action<bool> done)
    {
        if (result == 1 && !IsBlocked)
        {
            done(true);
            return;
        }
        if (result == 1)
        {
            Intro_ProgressingState(Step(DriverTexts.StepAccountBlocked), false);
            TCmd_DebugWriteText(string.Format(CultureInfo.InvariantCulture, DriverTexts.DebugLoginFormat, -99), true);
            done(false);
            return;
        }
        Intro_ProgressingState(Step(DriverTexts.StepSignInFailed), false);
        TCmd_DebugWriteText(string.Format(CultureInfo.InvariantCulture, DriverTexts.DebugLoginFormat, result), true);
        PopNotifyDoubleMessage(true, DriverTexts.ServerUnreachable, true, DriverTexts.RetryButton, true, DriverTexts.ExitButton,
            () => Retry_LoginToLocal(done), FailOff, true);
    }

    private void Retry_LoginToLocal(Action<bool> done)
    {
        LoadingRate -= 0.1f;
        Login_NewAccount(done);
    }

    private void Check_UserState(Action<bool> done)
    {
        if (string.IsNullOrEmpty(Settings?.GetString(DriverTexts.LoginMarkerKey)))
        {
            Check_UserStateOld(done);
            return;
        }
        if (Manager is not { } manager)
        {
            done(false);
            return;
        }
        manager.Req_UserState(result => OnUserState(manager, result, done));
    }

    private void OnUserState(State.GameDataManager manager, int result, Action<bool> done)
    {
        bool ok = result == 1 && !IsBlocked;
        if (!ok || manager.UserInfo.IsLogined)
        {
            done(ok);
            return;
        }
        // The short check opens no server session, and a start after the first has none: the requests that need
        // one sign in here; from a server that does not answer they get their own failure.
        OpenSession(manager, (_, _) => done(true));
    }

    private void Check_UserStateOld(Action<bool> done)
    {
        var manager = Manager;
        if (manager is null)
        {
            done(false);
            return;
        }
        if (!manager.UserInfo.IsLogined)
        {
            // The server checks the state of a session: the first check starts one.
            OpenSession(manager, (code, value) =>
            {
                if (code == NetResultCode.S_OK && value == 1)
                {
                    Check_UserStateOld(done);
                    return;
                }
                View_NetworkMessage(code, value);
                done(false);
            });
            return;
        }
        manager.Req_UserStateOld((code, value) => OnUserStateOld(code, value, done));
    }

    private void OnUserStateOld(NetResultCode code, int value, Action<bool> done)
    {
        View_NetworkMessage(code, value);
        bool ok = code == NetResultCode.S_OK && value == 1 && !IsBlocked;
        if (ok)
        {
            // Later sign-ins use the short check.
            Settings?.SetString(DriverTexts.LoginMarkerKey, "1");
            Settings?.Save();
        }
        done(ok);
    }

    /// <summary>Whoever waits for the sign-in under way; none while no sign-in is.</summary>
    private List<Action<NetResultCode, int>>? sessionWaiting;

    /// <summary>
    /// Signs in to the server. Every sign-in renews the server's session, so a second one started before the first
    /// has answered would leave the game holding whichever answer came last, not the session the server kept:
    /// callers that come meanwhile wait for the sign-in under way and get its answer.
    /// </summary>
    private void OpenSession(State.GameDataManager manager, Action<NetResultCode, int> answered)
    {
        if (sessionWaiting is { } waiting)
        {
            waiting.Add(answered);
            return;
        }
        sessionWaiting = [answered];
        manager.Req_LoginOld((code, value) =>
        {
            var waited = sessionWaiting;
            sessionWaiting = null;
            for (int i = 0; i < waited.Count; i++) waited[i](code, value);
        });
    }

    private bool IsBlocked => Manager is { } m && (bool)m.UserInfo.IsBlock;

    /// <summary>The random id of this install (never a hardware id), from the state manager's services.</summary>
    private string InstallId => Manager?.Services?.DeviceId ?? string.Empty;

    // The account is written to the debug line only in debug builds, and never whole.
    private void DebugAccount(string account)
    {
#if DEBUG
        if (Label_Debug is { } label)
            label.Text = DriverTexts.DebugAccountPrefix + (account.Length <= 4 ? "****" : account[..4] + new string('*', account.Length - 4));
#endif
    }
}
