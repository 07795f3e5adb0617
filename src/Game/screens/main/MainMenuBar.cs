using CrystalNebula.Engine.UI.Events;
using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Main;

/// <summary>
/// The bottom menu bar of the main screen (window <c>Interface_Front</c>): five window buttons that open and close
/// the big windows, a folding panel of shortcuts, and the four goods counters at the top of the screen with their
/// arrival effects. A press of the button whose window the bar opened last hides the windows again. Set-up:
/// <see cref="OnInitForm"/> once; every showing redraws the counters.
/// </summary>
public sealed partial class MainMenuBar : UIPage, IMainMenuBar
{
    /// <summary>The bar's value keys.</summary>
    public enum ValueKey
    {
        /// <summary>Flag: shows or hides the store button's highlight.</summary>
        Clicked_Store = 0,
    }

    private static readonly WindowKind[] BigWindowBacking = [WindowKind.BG01, WindowKind.PopClose];
    private static readonly WindowKind[] OptionBacking = [WindowKind.BG01, WindowKind.PopOption];

    public required UIEventTriggerHelper UIBtn_Manager { get; init; }
    public required UIEventTriggerHelper UIBtn_Planet { get; init; }
    public required UIEventTriggerHelper UIBtn_Store { get; init; }
    public required UIEventTriggerHelper UIBtn_Skill { get; init; }
    public required UIEventTriggerHelper UIBtn_Option { get; init; }
    public required SceneObject IMG_Manager { get; init; }
    public required SceneObject IMG_Planet { get; init; }
    public required SceneObject IMG_Store { get; init; }
    public required SceneObject IMG_Skill { get; init; }
    public required SceneObject IMG_Option { get; init; }
    public required SceneObject Obj_ManagerFlash { get; init; }
    public required SceneObject Obj_QuestFlash { get; init; }
    public required SceneObject Obj_OptionFlash { get; init; }

    private bool IsManagerOpen;
    private bool IsPlanetOpen;
    private bool IsStoreOpen;
    private bool IsSkillOpen;
    private bool IsOptionOpen;
    private IGalaxyInterface? GalaxyPage;
    private Data_Requisite? PendingRequisite;

    /// <summary>The requisite kept for the next opening of the manager or skill window.</summary>
    internal Data_Requisite? Pending => PendingRequisite;

    /// <summary>The window the bar opened last and still counts as open; none after <see cref="ButtonClean"/>.</summary>
    internal WindowKind OpenedWindow =>
        IsManagerOpen ? WindowKind.PopManager : IsPlanetOpen ? WindowKind.PopPlanetInfo : IsStoreOpen ? WindowKind.PopStore
        : IsSkillOpen ? WindowKind.PopSkillMenu : IsOptionOpen ? WindowKind.PopOption : WindowKind.None;

    /// <summary>Clears the five window buttons' open flags and hides their highlights.</summary>
    public void ButtonClean()
    {
        IsManagerOpen = IsPlanetOpen = IsStoreOpen = IsSkillOpen = IsOptionOpen = false;
        IMG_Manager.SetActive(false);
        IMG_Planet.SetActive(false);
        IMG_Store.SetActive(false);
        IMG_Skill.SetActive(false);
        IMG_Option.SetActive(false);
    }

    /// <summary>Keeps the requisite (it may be none) and presses the manager button, which opens the character window on it.</summary>
    public void Arrange_EventManager(Data_Requisite? requisite)
    {
        PendingRequisite = requisite;
        OnManagerClick();
    }

    /// <summary>Keeps the requisite and opens the skill window on its tab.</summary>
    public void Arrange_EventSkill(Data_Requisite? requisite)
    {
        IsSkillOpen = false;
        PendingRequisite = requisite;
        OnSkillClick();
    }

    /// <summary>The menu-bar button of a big window, as a tap on it: it opens the window, or closes it when open.</summary>
    public void Press(WindowKind window)
    {
        switch (window)
        {
            case WindowKind.PopManager: OnManagerClick(); break;
            case WindowKind.PopPlanetInfo: OnPlanetClick(); break;
            case WindowKind.PopStore: OnStoreClick(); break;
            case WindowKind.PopSkillMenu: OnSkillClick(); break;
            case WindowKind.PopOption: OnOptionClick(); break;
            default: throw new ArgumentOutOfRangeException(nameof(window), window, "not a window of the menu bar");
        }
    }

    /// <summary>Shows the manager button's attention mark.</summary>
    public void Set_OnManagerFlash() => Obj_ManagerFlash.SetActive(true);

    /// <summary>Shows the planet button's quest mark.</summary>
    public void Set_OnQuestFlash() => Obj_QuestFlash.SetActive(true);

    /// <summary>Shows the option button's attention mark.</summary>
    public void Set_OnOptionFlash() => Obj_OptionFlash.SetActive(true);

    protected override void OnInitForm()
    {
        GalaxyPage = MenuNavigator.IsCreated ? MenuNavigator.Get<IGalaxyInterface>(WindowKind.Galaxy) : null;
        BindGoods();
        UIBtn_Manager.AddClickEvent(_ => OnManagerClick());
        UIBtn_Planet.AddClickEvent(_ => OnPlanetClick());
        UIBtn_Store.AddClickEvent(_ => OnStoreClick());
        UIBtn_Skill.AddClickEvent(_ => OnSkillClick());
        UIBtn_Option.AddClickEvent(_ => OnOptionClick());
        ButtonClean();
        Btn_BtnPanel.AddTriggerEvent(PointerEventKind.PointerClick, _ => OnPanelToggle());
        GameDriver.Instance?.PageClean();
        Obj_Flash_Gas.SetActive(false);
        Obj_Flash_Cube.SetActive(false);
        Obj_ManagerFlash.SetActive(false);
        Obj_QuestFlash.SetActive(false);
        Obj_OptionFlash.SetActive(false);
        OnEnableEvent = _ => OnBarEnable();
        OnResetEvent = _ => OnBarReset();
        OnDestroyEvent = _ => OnBarDestroy();
        BindShortcuts();
        BindUpdateValue(ValueKey.Clicked_Store, (bool on) => OnStoreClicked(on));
    }

    private void OnBarEnable()
    {
        Obj_Flash_Gas.SetActive(false);
        Obj_Flash_Cube.SetActive(false);
        RefreshPanel();
        UpdateGas();
        UpdatePoint();
        UpdateCube();
    }

    private void OnBarReset()
    {
        Obj_ManagerFlash.SetActive(false);
        Obj_QuestFlash.SetActive(false);
        Obj_OptionFlash.SetActive(false);
        ButtonClean();
    }

    private void OnManagerClick()
    {
        if (CloseInstead(ref IsManagerOpen)) return;
        var window = OpenBigWindow<ICharacterTabsWindow>(WindowKind.PopManager);
        if (window is not null)
        {
            if (PendingRequisite is { } requisite)
            {
                PendingRequisite = null;
                window.AutoSkillRequisiteTabGuide(requisite);
            }
            else
            {
                window.Set_BackToLastTabSetting();
                if (!ClearIfInProgress(6)) ClearIfInProgress(73);
            }
        }
        IMG_Manager.SetActive(true);
        Obj_ManagerFlash.SetActive(false);
    }

    private void OnPlanetClick()
    {
        if (CloseInstead(ref IsPlanetOpen)) return;
        OpenBigWindow<IGalaxyTabMenuWindow>(WindowKind.PopPlanetInfo)?.Set_MainOpenMenu(0);
        IMG_Planet.SetActive(true);
        Obj_QuestFlash.SetActive(false);
        ClearIfInProgress(4);
    }

    private void OnSkillClick()
    {
        if (CloseInstead(ref IsSkillOpen)) return;
        var window = OpenBigWindow<ISkillMenuPopup>(WindowKind.PopSkillMenu);
        if (window is not null)
        {
            if (PendingRequisite is { } requisite)
            {
                PendingRequisite = null;
                window.AutoTabSetting(requisite);
            }
            else
            {
                window.Set_BackToLastTabSetting();
                PlayTrigger(60);
            }
        }
        IMG_Skill.SetActive(true);
    }

    private void OnOptionClick()
    {
        if (CloseInstead(ref IsOptionOpen)) return;
        MenuNavigator.Show(true, OptionBacking);
        IMG_Option.SetActive(true);
        Obj_OptionFlash.SetActive(false);
        PlayTrigger(130);
    }

    /// <summary>
    /// The shared start of a window button: remember its flag, clear every button and hide the big windows; a button
    /// whose window was open only closes it (true). Otherwise its flag is set and the planet consoles close.
    /// </summary>
    private bool CloseInstead(ref bool isOpen)
    {
        bool wasOpen = isOpen;
        ButtonClean();
        GameDriver.Instance?.PageClean();
        if (wasOpen)
        {
            PlaySound(SoundNames.ButtonBasic);
            return true;
        }
        isOpen = true;
        GalaxyPage?.ConsoleClose();
        return false;
    }

    /// <summary>The dim backdrop and the close overlay, then the window itself (shown by its own call).</summary>
    private static T? OpenBigWindow<T>(WindowKind kind) where T : class
    {
        MenuNavigator.Show(true, BigWindowBacking);
        var window = MenuNavigator.Get<T>(kind);
        // The backing just came to the front of its layer; a window opened before must go back over it.
        (window as UIPage)?.Node.SetAsLastSibling();
        return window;
    }

    private void OnStoreClicked(bool value)
    {
        if (IMG_Store is { } highlight && highlight.ActiveInHierarchy != value) highlight.SetActive(value);
    }

    private void RefreshPanel()
    {
        Obj_BtnPanel.SetActive(IsPanelOpen);
        if (Obj_BtnArrow is not null) Obj_BtnArrow.LocalScale = IsPanelOpen ? ArrowOpenScale : Vector3.One;
    }

    private void OnPanelToggle()
    {
        GameDriver.Instance?.TCmd_DebugWriteText(string.Empty, false);
        IsPanelOpen = !IsPanelOpen;
        PlaySound(SoundNames.ButtonBasic);
        RefreshPanel();
    }

    private static bool ClearIfInProgress(int quest)
    {
        if (!Battle.Campaign.CampaignProgressManager.IsCreated || !Battle.Campaign.CampaignProgressManager.Is_ProgressQuest(quest)) return false;
        Battle.Campaign.CampaignProgressManager.Set_ClearQuest(quest, 0, null, true);
        return true;
    }

    private static void PlayTrigger(int chain)
    {
        if (Battle.Campaign.CampaignProgressManager.IsCreated) Battle.Campaign.CampaignProgressManager.Open_ChainTalk(chain, null);
    }

    private static void PlaySound(string clip) => SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, clip, 0f);
}
