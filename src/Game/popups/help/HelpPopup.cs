using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Help;

/// <summary>
/// The help window (window <c>PopHelp</c>): pages of help, one shown at a time, chosen by a row of tabs. It keeps
/// the page shown last, so reopening it without a choice shows that page again; the first page is shown after its
/// set-up. The options window opens it as it was left, the store on its third page.
/// </summary>
public sealed class HelpPopup : UIPage, IHelpPopup
{
    /// <summary>How many tab buttons the set-up binds.</summary>
    public const int BoundTabs = 4;

    public required UIEventTriggerHelper Btn_Close { get; init; }
    public required UIEventTriggerHelper Btn_Close_Back { get; init; }
    public required Node Tabs { get; init; }
    public required Node Pages { get; init; }

    /// <summary>The tab buttons, in order; filled from the layout at the set-up.</summary>
    public List<UIEventTriggerHelper?> Btns { get; } = [];

    /// <summary>The help pages, one per tab in the same order; filled from the layout at the set-up.</summary>
    public List<RectNode?> Contents { get; } = [];

    /// <summary>The page shown, or -1 when none is.</summary>
    public int ShownPage
    {
        get
        {
            for (int i = 0; i < Contents.Count; i++)
                if (Contents[i] is { } page && page.SceneObject.ActiveSelf) return i;
            return -1;
        }
    }

    /// <summary>Shows help page <paramref name="page"/> (from 0) and hides the others, after the tab sound when <paramref name="sound"/>. Callers show the window first.</summary>
    public void Set_HelpActive(int page, bool sound)
    {
        if (sound) EffectSound.Play(SoundNames.ButtonContinue);
        if (Contents.Count == 0) return;
        for (int i = 0; i < Contents.Count; i++) Contents[i]?.SceneObject.SetActive(i == page);
    }

    protected override void OnInitForm()
    {
        Collect(Tabs, Btns, static n => n.SceneObject.GetPart<UIEventTriggerHelper>());
        Collect(Pages, Contents, static n => n as RectNode);
        Btn_Close_Back.AddClickEvent(_ => Close(SoundNames.ButtonBasic));
        Btn_Close.AddClickEvent(_ => Close(SoundNames.ButtonBasic));
        for (int i = 0; i < BoundTabs && i < Btns.Count; i++)
        {
            int page = i;
            Btns[i]?.AddClickEvent(_ => Set_HelpActive(page, true));
        }
        Set_HelpActive(0, false);
        OnEnableEvent = _ => SetSibling(true);
    }

    private void Close(string sound)
    {
        EffectSound.Play(sound);
        SetActive(false);
    }

    private static void Collect<T>(Node holder, List<T?> into, Func<Node, T?> pick) where T : class
    {
        into.Clear();
        for (int i = 0; i < holder.ChildCount; i++) into.Add(pick(holder.GetChild(i)!));
    }
}
