using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.UI;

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

    // Each fetched on first use and again once the page it held has been destroyed.
    internal IMessageBoxPopup? Pop_Message { get; private set; }
    internal IQuestPopup? Pop_Quest { get; private set; }
    internal IGalaxyInterface? Galaxy_Interface { get; private set; }
    internal IMainInterfaceFront? Interface_Front { get; private set; }
    private IMainMenuBar? menuBar;

    /// <summary>The main interface (window <c>Interface_Back</c>) once the driver has made it; none before. Never makes it.</summary>
    public IMainInterfaceFront? InterfaceFront()
    {
        if (EngineObject.IsAlive(Interface_Front as EngineObject)) return Interface_Front;
        Interface_Front = ExistingPage<IMainInterfaceFront>(WindowKind.Interface_Back);
        return Interface_Front;
    }

    /// <summary>The menu bar (window <c>Interface_Front</c>) once it exists; none before.</summary>
    public IMainMenuBar? MenuBar()
    {
        if (EngineObject.IsAlive(menuBar as EngineObject)) return menuBar;
        menuBar = ExistingPage<IMainMenuBar>(WindowKind.Interface_Front);
        return menuBar;
    }

    /// <summary>The galaxy page once it is open; none before.</summary>
    public IGalaxyInterface? Galaxy()
    {
        if (EngineObject.IsAlive(Galaxy_Interface as EngineObject)) return Galaxy_Interface;
        Galaxy_Interface = ExistingPage<IGalaxyInterface>(WindowKind.Galaxy);
        return Galaxy_Interface;
    }

    /// <summary>Scrolls the universe view so the point at <paramref name="y"/> is in the middle of the screen.</summary>
    public void Move_GalaxyView(float y) => Galaxy()?.Move_View(y - ViewCentre);

    public void Show_Message(int text)
    {
        if (!EngineObject.IsAlive(Pop_Message as EngineObject)) Pop_Message = MadePage<IMessageBoxPopup>(WindowKind.PopMessage);
        Pop_Message?.Set_Message(text, false);
    }

    public void Open_QuestMissions()
    {
        if (!EngineObject.IsAlive(Pop_Quest as EngineObject)) Pop_Quest = MadePage<IQuestPopup>(WindowKind.PopQuest);
        Pop_Quest?.Set_OpenPopQuest(QuestPopupMissionTab);
    }

    private static T? ExistingPage<T>(WindowKind kind) where T : class =>
        MenuNavigator.IsCreated && MenuNavigator.IsLoaded(kind) ? MenuNavigator.Get<T>(kind) : null;

    // A window these events open is made when the game has a page for it; without one the step is skipped.
    private static T? MadePage<T>(WindowKind kind) where T : class =>
        MenuNavigator.IsCreated && Core.Resources.Templates.PageResourceLoader.BeInstanced ? MenuNavigator.Get<T>(kind) : null;
}
