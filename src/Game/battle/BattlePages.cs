using CrystalNebula.Engine;
using CrystalNebula.Popups;
using CrystalNebula.Screens;
using CrystalNebula.UI;
using CrystalNebula.Screens.Main;
using CrystalNebula.Popups.Message;
using CrystalNebula.Popups.Quest;
using CrystalNebula.Core.UI;
using CrystalNebula.Screens.Galaxy;

namespace CrystalNebula.Battle;

/// <summary>
/// The pages the battle field reaches: looked up when they exist and kept while they live. A hit asks for the
/// interface pages in the middle of a frame, where making a page would stall it, so those are only ever found;
/// the message and quest windows that boss events open are made when the game has a page for them.
/// </summary>
internal sealed class BattlePages
{
    /// <summary>Half the view's height: the view's centre stands this far above its scrolled distance.</summary>
    internal const float ViewCentre = 640f;

    /// <summary>The quest window's missions tab, opened after a boss falls.</summary>
    private const int QuestPopupMissionTab = 2;

    private MessageBoxPopup? message;
    private QuestPopup? quest;
    private GalaxyInterface? galaxy;
    private MainInterfaceFront? front;
    private MainMenuBar? menuBar;

    /// <summary>The main interface (window <c>Interface_Back</c>) once the driver has made it; none before. Never makes it.</summary>
    public MainInterfaceFront? InterfaceFront()
    {
        if (EngineObject.IsAlive(front)) return front;
        front = ExistingPage<MainInterfaceFront>(WindowKind.Interface_Back);
        return front;
    }

    /// <summary>The menu bar (window <c>Interface_Front</c>) once it exists; none before.</summary>
    public MainMenuBar? MenuBar()
    {
        if (EngineObject.IsAlive(menuBar)) return menuBar;
        menuBar = ExistingPage<MainMenuBar>(WindowKind.Interface_Front);
        return menuBar;
    }

    /// <summary>The galaxy page once it is open; none before.</summary>
    public GalaxyInterface? Galaxy()
    {
        if (EngineObject.IsAlive(galaxy)) return galaxy;
        galaxy = ExistingPage<GalaxyInterface>(WindowKind.Galaxy);
        return galaxy;
    }

    /// <summary>Scrolls the universe view so the point at <paramref name="y"/> is in the middle of the screen.</summary>
    public void Move_GalaxyView(float y) => Galaxy()?.UpdateValue(GalaxyInterface.ValueKey.GalaxyMove, (true, y - ViewCentre));

    public void Show_Message(int text)
    {
        if (!EngineObject.IsAlive(message)) message = MadePage<MessageBoxPopup>(WindowKind.PopMessage);
        message?.Set_Message(text, false);
    }

    public void Open_QuestMissions()
    {
        if (!EngineObject.IsAlive(quest)) quest = MadePage<QuestPopup>(WindowKind.PopQuest);
        quest?.Set_OpenPopQuest(QuestPopupMissionTab);
    }

    private static T? ExistingPage<T>(WindowKind kind) where T : Core.UI.UIPage =>
        MenuNavigator.IsCreated && MenuNavigator.IsLoaded(kind) ? MenuNavigator.Get<T>(kind) : null;

    // A window these events open is made when the game has a page for it; without one the step is skipped.
    private static T? MadePage<T>(WindowKind kind) where T : Core.UI.UIPage =>
        MenuNavigator.IsCreated && Core.Resources.Templates.PageResourceLoader.BeInstanced ? MenuNavigator.Get<T>(kind) : null;
}
