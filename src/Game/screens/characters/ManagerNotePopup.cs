using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Screens.Characters;

/// <summary>
/// The notes of one manager: up to four text pages on tabs, the later tabs appearing as the player's desirability
/// with the manager grows (one tab below 34, two to 66, three to 99, four at 100). It belongs to no window kind: it
/// lives in the character window and opens on a manager through <see cref="Set_ManagerNote"/>; its close button and
/// its backdrop close it.
/// </summary>
public sealed class ManagerNotePopup : UIPage
{
    /// <summary>Shown for a note of no text number, and with no manager.</summary>
    public const int EmptyNoteText = 110145;

    /// <summary>Desirability at which tabs 2, 3 and 4 appear.</summary>
    public static readonly int[] TabSteps = [34, 67, 100];

    public required UIEventTriggerHelper Btn_Close { get; init; }
    public required UIEventTriggerHelper Btn_CloseBack { get; init; }
    public required TabControl TabControl { get; init; }
    public required UILabelText Label_Note { get; init; }

    public Data_ManagerInfo? Manager { get; private set; }

    /// <summary>The text number the note shows.</summary>
    public int NoteNumber => Label_Note.Label_Number;

    /// <summary>How many tabs a desirability allows: 1 to 4; none without a manager.</summary>
    public static int TabsAllowed(Data_ManagerInfo? manager)
    {
        if (manager is null) return 0;
        int d = manager.DesirabilityLv, n = 1;
        for (int i = 0; i < TabSteps.Length; i++)
            if (d >= TabSteps[i]) n++;
        return n;
    }

    /// <summary>Opens on the manager (or none): the tabs its desirability allows, on tab 1.</summary>
    public void Set_ManagerNote(Data_ManagerInfo? manager)
    {
        Manager = manager;
        int allowed = TabsAllowed(manager);
        // Shown first: the tab control's first set-up shows every tab, which would undo the choice below.
        SetActive(true);
        for (int tab = 1; tab <= 4; tab++) TabControl.TabActive(tab, tab <= allowed);
        TabControl.TabWork(1);
    }

    protected override void OnInitForm()
    {
        Btn_Close.AddTriggerEvent(PointerEventKind.PointerClick, _ => Close());
        Btn_CloseBack.AddTriggerEvent(PointerEventKind.PointerClick, _ => Close());
        Label_Note.Set_UpdateFinish = () =>
        {
            if (Label_Note.Label is { } label) SetAutoSize(label, SizeMode.Height);
        };
        TabControl.TabAction = OnNoteTab;
    }

    private void Close()
    {
        SetActive(false);
        CharacterArt.Play(CharacterArt.SelectSound);
    }

    private void OnNoteTab(int tab)
    {
        var note = Label_Note;
        if (Manager is not { } manager) note.Label_Number = 0;
        else
        {
            switch (tab)
            {
                case 1: note.Label_Number = manager.Key_TextNote01; break;
                case 2: note.Label_Number = manager.Key_TextNote02; break;
                case 3: note.Label_Number = manager.Key_TextNote03; break;
                case 4: note.Label_Number = manager.Key_TextNote04; break;
            }
        }
        if (note.Label_Number == 0) note.Label_Number = EmptyNoteText;
    }
}
