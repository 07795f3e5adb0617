using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Net;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Popups.SaveSlot;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.State;
using CrystalNebula.State.Kernel;
using CrystalNebula.Text;
using CrystalNebula.UI;

namespace CrystalNebula.Popups.Title;

/// <summary>
/// Tells the player, before the game goes on, that part or all of the saved game could not be read: which files,
/// where their damaged copies were kept and what follows. It offers what there is to recover from, in order: the
/// copy the game server holds, then (when the first file is lost, which the slots hold the like of) each save slot
/// with a save, newest first, and last going on with what could be read. The load held every save: nothing is
/// written over the files until the player has chosen.
/// </summary>
public sealed class UnreadableSaveNotice
{
    private readonly GameDriver main;
    private readonly IReadOnlyList<UnreadableSave> lost;
    private readonly Action goOn;
    private readonly Action reload;
    private readonly List<(byte Slot, DateTime Time)> slots = [];
    private bool serverCopy;
    private bool lastLoadFailed;

    /// <param name="lost">The files the load could not read and started over.</param>
    /// <param name="goOn">The game to play is the state as it is now, and saved.</param>
    /// <param name="reload">A copy has replaced the player files: the state is to be loaded from them again.</param>
    public UnreadableSaveNotice(GameDriver main, IReadOnlyList<UnreadableSave> lost, Action goOn, Action reload)
    {
        this.main = main;
        this.lost = lost;
        this.goOn = goOn;
        this.reload = reload;
    }

    /// <summary>The first player file is among the lost: the save slots, which hold what it holds, may stand in for it.</summary>
    private bool FirstFileLost => lost.Any(save => save.File == SaveTexts.UserData01File);

    /// <summary>Signs in as the game's own load does, asks for the copies there are, then shows the first offer.</summary>
    public void Start()
    {
        main.Intro_ProgressingState(Local(DriverTexts.StepLookingForCopy), true);
        main.PlatformLogin(signedIn =>
        {
            if (!signedIn)
            {
                // No server to ask: going on is all there is.
                Offer();
                return;
            }
            GameDataManager.UserData.Req_FindGameData((code, number) =>
            {
                serverCopy = code == NetResultCode.S_OK && number == 1;
                if (FirstFileLost) GameDataManager.UserData.Req_GameDataOld(OnSlotTimes);
                else Offer();
            });
        });
    }

    private void OnSlotTimes(NetResultCode code, int number)
    {
        if (code == NetResultCode.S_OK && number == 1 && GameDataManager.UserData.SaveSlotInfo is { } info)
        {
            AddSlot(1, info.Slot01_Time);
            AddSlot(2, info.Slot02_Time);
            AddSlot(3, info.Slot03_Time);
            slots.Sort((a, b) => b.Time.CompareTo(a.Time));
        }
        Offer();
    }

    private void AddSlot(byte slot, DateTime? time)
    {
        if (!SaveSlotPopup.IsSlotEmpty(time)) slots.Add((slot, time!.Value));
    }

    // The message, and under it the next offer: the server's copy, a slot, or nothing more than going on.
    private void Offer()
    {
        // The step line under the box says what happened, no longer that copies are being looked for.
        main.Intro_ProgressingState(Headline(), false);
        string message = Message();
        if (serverCopy)
        {
            Ask(message + "\n\n" + Local(DriverTexts.UnreadableServerCopy), LoadServerCopy, () => serverCopy = false);
            return;
        }
        if (slots.Count > 0)
        {
            var (slot, time) = slots[0];
            string name = GameDataManager.TextData.Get_Text(SaveSlotPopup.FirstSlotName + slot - 1);
            string offer = GameUtil.FormatText(Local(DriverTexts.UnreadableSlotCopy), name, PlayerTimeOfDay.DateMinute(time, TimeZoneInfo.Local));
            Ask(message + "\n\n" + offer, () => LoadSlot(slot), () => slots.RemoveAt(0));
            return;
        }
        Tell(message);
    }

    /// <summary>What could not be read, where its copies are, what going on means.</summary>
    private string Message()
    {
        var lines = new List<string>();
        if (lastLoadFailed) lines.Add(Local(DriverTexts.CopyLoadFailed));
        lines.Add(Headline());
        if (lost.SelectMany(save => save.KeptCopies).FirstOrDefault() is { } copy)
            lines.Add(GameUtil.FormatText(Local(DriverTexts.UnreadableKept), Path.GetDirectoryName(copy) ?? string.Empty));
        lines.Add(Local(BothLost ? DriverTexts.UnreadableNewGame : FirstFileLost ? DriverTexts.UnreadableFirstFile : DriverTexts.UnreadableSecondFile));
        return string.Join("\n\n", lines);
    }

    private bool BothLost => lost.Select(save => save.File).Distinct().Count() > 1;

    /// <summary>Which files could not be read, and whether that is the whole saved game or a part.</summary>
    private string Headline() => GameUtil.FormatText(Local(BothLost ? DriverTexts.UnreadableAll : DriverTexts.UnreadablePart),
        string.Join(", ", lost.Select(save => save.File)));

    private void LoadServerCopy()
    {
        main.World.Log.Info("title: the player chose the game server's copy of the saved game");
        if (GameDataManager.UserData.Write_FoundGameData())
        {
            reload();
            return;
        }
        main.World.Log.Warning("title: the game server's copy could not be written");
        serverCopy = false;
        Failed();
    }

    private void LoadSlot(byte slot)
    {
        main.World.Log.Info("title: the player chose the saved game of slot " + slot);
        slots.RemoveAll(entry => entry.Slot == slot);
        GameDataManager.UserData.Req_LoadGameData_Old(slot, (code, number) =>
        {
            // What the slot holds stands in for the first file; the rest of the state stays as it was read.
            if (code == NetResultCode.S_OK && number == 1 && GameDataManager.UserData.Load_OldData())
            {
                GameDataManager.Instance?.GlobalCalc?.Calc_UpdateAll();
                Finish();
                return;
            }
            main.World.Log.Warning("title: the saved game of slot " + slot + " could not be loaded: " + code + " " + number);
            Failed();
        });
    }

    private void Failed()
    {
        lastLoadFailed = true;
        Offer();
    }

    private void Finish()
    {
        if (!GameDataManager.UserData.Save_StartedOver()) main.World.Log.Warning("title: the game after the unreadable files was not saved");
        goOn();
    }

    // The question box: the offer's load, or the next offer (going on after the last).
    private void Ask(string text, Action load, Action skip)
    {
        if (!MenuNavigator.IsCreated || MenuNavigator.Get<TwoButtonDialog>(WindowKind.PopNotifyDouble) is not { } dialog)
        {
            skip();
            Later(Offer);
            return;
        }
        dialog.SetReset();
        dialog.SetActive(true);
        dialog.UpdateValue(TwoButtonDialog.Option.No_BlackPanelClick, true);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_OK_LocalText, true);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_OK, DriverTexts.LoadCopyButton);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Cancel_LocalText, true);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Cancel, DriverTexts.FirstLoginCancel);
        ShowText(dialog, TwoButtonDialog.Option.Label_Desc_LocalText, TwoButtonDialog.Option.Label_Desc_Custom, TwoButtonDialog.Option.Label_Desc, text);
        dialog.BindReport(TwoButtonDialog.Report.Click_OK, () => Done(dialog, TwoButtonDialog.Option.Label_Desc_Custom, load));
        dialog.BindReport(TwoButtonDialog.Report.Click_Cancel, () => Done(dialog, TwoButtonDialog.Option.Label_Desc_Custom, () =>
        {
            skip();
            Offer();
        }));
    }

    // The message box with the one button that goes on.
    private void Tell(string text)
    {
        if (!MenuNavigator.IsCreated || MenuNavigator.Get<OneButtonDialog>(WindowKind.PopNotifySingle) is not { } dialog)
        {
            GoOn();
            return;
        }
        FailureNotice.Show(dialog, DriverTexts.UnreadableAll, () => Later(GoOn), () => text);
        dialog.UpdateValue(OneButtonDialog.Option.Label_OK_LocalText, true);
        dialog.UpdateValue(OneButtonDialog.Option.Label_OK, DriverTexts.FirstLoginCancel);
    }

    private void GoOn()
    {
        main.World.Log.Info("title: the player goes on; what could not be read starts over");
        Finish();
    }

    // The formatter goes first, so the frame is fitted to the whole message when the number sets the text.
    private static void ShowText<K>(UIPage dialog, K local, K custom, K number, string text) where K : struct, Enum
    {
        dialog.UpdateValue(local, true);
        dialog.UpdateValue(custom, (Func<int, string, string>?)((_, _) => text));
        dialog.UpdateValue(number, DriverTexts.UnreadableAll);
    }

    // The shared box forgets this message's text, and the next step runs after the click has hidden the box.
    private static void Done<K>(UIPage dialog, K custom, Action next) where K : struct, Enum
    {
        dialog.UpdateValue(custom, (Func<int, string, string>?)null);
        Later(next);
    }

    private static void Later(Action next) => TickScheduler.QueueAction(next);

    private static string Local(int number) => LocalTextManager.Instance?.Get_LocalText(number) ?? string.Empty;
}
