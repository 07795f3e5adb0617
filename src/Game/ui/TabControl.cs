using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.UI;

/// <summary>
/// The tab buttons of a window: marks the buttons of one tab number selected and the others not, tells the window
/// through <see cref="TabAction"/> when a tab is chosen, and shows or hides single tabs. Its one-time set-up
/// makes it the control of every listed button, shows them and marks <see cref="StartTabNumber"/> without calling
/// <see cref="TabAction"/>; a window that wants a tab at opening calls <see cref="TabWork"/> itself. Missing
/// entries of <see cref="Btn_TabList"/> are skipped everywhere.
/// </summary>
public sealed class TabControl : UIForm
{
    /// <summary>The tab marked selected when the control is set up.</summary>
    public int StartTabNumber = 1;

    /// <summary>The buttons, in order; several may share a tab number and then go together.</summary>
    public List<TabButton?> Btn_TabList = new();

    /// <summary>What the window does when a tab is chosen, with its number; none does nothing.</summary>
    public Action<int>? TabAction { get; set; }

    /// <summary>Marks the buttons of <paramref name="tabNumber"/> selected and the others not, then calls <see cref="TabAction"/>.</summary>
    public void TabWork(int tabNumber)
    {
        Mark(tabNumber);
        TabAction?.Invoke(tabNumber);
    }

    /// <summary>Shows or hides every button of <paramref name="tabNumber"/>; the marks stay as they are.</summary>
    public void TabActive(int tabNumber, bool on)
    {
        var buttons = Btn_TabList;
        if (buttons is null) return;
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (EngineObject.IsAlive(button) && button.TabNumber == tabNumber) button.SetActive(on);
        }
    }

    protected override void OnInitForm()
    {
        var buttons = Btn_TabList;
        if (buttons is null) return;
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (!EngineObject.IsAlive(button)) continue;
            button.TabControl = this;
            button.SetActive(true);
        }
        Mark(StartTabNumber);
    }

    /// <summary>Set up before the enable handler runs, so a control shown by its window is ready from the first frame.</summary>
    protected override void OnEnabled()
    {
        EnsureFormInit();
        base.OnEnabled();
    }

    private void Mark(int tabNumber)
    {
        var buttons = Btn_TabList;
        if (buttons is null) return;
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (EngineObject.IsAlive(button)) button.ButtonUpdate(button.TabNumber == tabNumber);
        }
    }

    /// <summary>A copy lists the copies of the buttons in its subtree and has no window callback.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        var copied = new List<TabButton?>(Btn_TabList?.Count ?? 0);
        if (Btn_TabList is not null)
        {
            for (int i = 0; i < Btn_TabList.Count; i++) copied.Add(map.Map(Btn_TabList[i]));
        }
        Btn_TabList = copied;
        TabAction = null;
    }
}
