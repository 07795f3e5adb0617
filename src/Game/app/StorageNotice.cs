using System.Globalization;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Logging;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Protocol.Storage;
using CrystalNebula.Text;
using CrystalNebula.UI;

namespace CrystalNebula.App;

/// <summary>
/// Tells the player what keeps the game from keeping their progress, each thing once a run: the game server's records
/// that could not be read and were set aside for new ones (with what they held), a data folder that cannot be
/// written, a disk that is full (with the folder). Each is the one-button message in the player's language; one that
/// comes while the message box is in use waits until it is free.
/// </summary>
public sealed class StorageNotice
{
    private readonly Func<int, string> local;
    private readonly ILog log;
    private readonly HashSet<string> told = new(StringComparer.Ordinal);
    private readonly Queue<Notice> waiting = new();
    private readonly TickCallback tick;
    private bool ticking;

    /// <param name="local">A built-in local text by number, in the language of the moment.</param>
    public StorageNotice(Func<int, string> local, ILog log)
    {
        this.local = local;
        this.log = log;
        tick = (_, _) => ShowNext();
    }

    /// <summary>The things told (or waiting to be) so far.</summary>
    public int Told => told.Count;

    /// <summary>
    /// Tells what the server's start did with its records, unless it opened them as they were or the same was told
    /// already; <paramref name="then"/> runs once the player has closed the message (at once when nothing is told).
    /// </summary>
    public void Tell(ServerStorageReport? report, Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        if (report is not { IsNotice: true })
        {
            then();
            return;
        }
        if (report.Outcome != ServerStorageOutcome.SetAside)
        {
            var fault = report.Outcome == ServerStorageOutcome.DiskFull ? StorageFault.DiskFull : StorageFault.NotWritable;
            if (!Tell(fault, report.Folder, then)) then();
            return;
        }
        if (!told.Add("set aside:" + report.SetAsidePath))
        {
            then();
            return;
        }
        Queue(DriverTexts.StorageSetAside, () => Message(report), then);
    }

    /// <summary>Tells that <paramref name="folder"/> cannot be written or that its disk is full, once a folder and kind; nothing for no fault.</summary>
    public void Tell(StorageFault fault, string folder) => Tell(fault, folder, null);

    private bool Tell(StorageFault fault, string folder, Action? then)
    {
        if (fault == StorageFault.None || !told.Add(fault + ":" + Folder(folder))) return false;
        Queue(Number(fault), () => Message(fault, folder), then);
        return true;
    }

    /// <summary>The message of a set-aside report in the language of the moment: where the records were kept, and what they held.</summary>
    public string Message(ServerStorageReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        string first = Format(local(DriverTexts.StorageSetAside), report.SetAsidePath ?? report.DatabasePath);
        bool nothing = report is { LostSaves: 0, LostPosts: 0, LostCoupons: 0 };
        string second = nothing ? local(DriverTexts.StorageSetAsideNothingLost)
            : Format(local(DriverTexts.StorageSetAsideLost), Count(report.LostSaves), Count(report.LostPosts), Count(report.LostCoupons));
        return first + " " + second;
    }

    /// <summary>The message of a folder that cannot be written or a full disk, in the language of the moment.</summary>
    public string Message(StorageFault fault, string folder) => Format(local(Number(fault)), folder);

    private static int Number(StorageFault fault) =>
        fault == StorageFault.DiskFull ? DriverTexts.StorageDiskFull : DriverTexts.StorageNotWritable;

    private string Count(int? count) => count?.ToString(CultureInfo.InvariantCulture) ?? local(DriverTexts.StorageCountUnknown);

    // Plain placement: a path or a count is no word for the Korean particles to follow, so they stay as written.
    private static string Format(string text, params object[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, values);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    // One folder, however it was written: full, without a separator at its end.
    private static string Folder(string folder)
    {
        try
        {
            return Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return folder;
        }
    }

    private void Queue(int number, Func<string> text, Action? then)
    {
        waiting.Enqueue(new Notice(number, text, then));
        log.Info("storage: " + text());
        ShowNext();
    }

    // The next message once the message box is free; without a message box each one only stays in the log.
    private void ShowNext()
    {
        if (waiting.Count == 0)
        {
            StopTicking();
            return;
        }
        if (!MenuNavigator.IsCreated || MenuNavigator.Get<OneButtonDialog>(WindowKind.PopNotifySingle) is not { } dialog)
        {
            StopTicking();
            while (waiting.TryDequeue(out var unseen)) unseen.Then?.Invoke();
            return;
        }
        if (dialog.SceneObject.ActiveInHierarchy)
        {
            StartTicking();
            return;
        }
        var notice = waiting.Dequeue();
        FailureNotice.Show(dialog, notice.Number, () =>
        {
            SatelliteSounds.Play(SoundNames.ButtonBasic);
            notice.Then?.Invoke();
        }, notice.Text);
        if (waiting.Count > 0) StartTicking();
        else StopTicking();
    }

    private void StartTicking()
    {
        if (ticking) return;
        ticking = true;
        TickScheduler.AddEndOfFrame(tick);
    }

    private void StopTicking()
    {
        if (!ticking) return;
        ticking = false;
        TickScheduler.RemoveEndOfFrame(tick);
    }

    private readonly record struct Notice(int Number, Func<string> Text, Action? Then);
}
