/*
 * Puts the character window into fixed states for the tour. The base class opens the window,
 * restores its last tabs and then calls Prepare, where each scene selects a tab or portrait, or
 * opens a detail or note. Hide closes the window again by its kind, so the scenes keep no state of
 * their own.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.UI;
using CrystalNebula.Screens.Characters;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Characters;

/// <summary>The character window on one of its states, for the tour: opened as the menu bar opens it, then set up.</summary>
internal abstract class CharacterWindowScene : ITourScene
{
    public abstract string Name { get; }

    public int Show(ISceneRoot root)
    {
        MenuNavigator.Show(true, WindowKind.PopManager);
        // Without a window Prepare is skipped and 1 is returned instead of 30.
        if (MenuNavigator.Get<CharacterTabsWindow>(WindowKind.PopManager) is not { } window) return 1;
        // Must come before Prepare: restoring the last tabs afterwards would override what the
        // scene has just selected.
        window.Set_BackToLastTabSetting();
        Prepare(window);
        return 30;
    }

    public void Hide(ISceneRoot root) => MenuNavigator.Close(WindowKind.PopManager);

    protected abstract void Prepare(CharacterTabsWindow window);

    /// <summary>
    /// Chooses a portrait as its own choice method does. It does nothing when the list is missing
    /// or the item at that index is not a ManagerPortraitForm, so the scene then shows the tab
    /// without a new selection.
    /// </summary>
    protected static void Select(CharacterTabsWindow window, int cell)
    {
        if (window.SubManagerListForm?.ListBox?.Get_Item(cell) is ManagerPortraitForm portrait) portrait.ChoiceThisPortrait();
    }
}

internal sealed class CharacterSatelliteTabScene : CharacterWindowScene
{
    public override string Name => "PopManager_Satellites";

    protected override void Prepare(CharacterTabsWindow window) => window.SelectMainTab((int)CharacterTabKind.Tab_Satellite);
}

internal sealed class CharacterShipGirlTabScene : CharacterWindowScene
{
    public override string Name => "PopManager_ShipGirls";

    protected override void Prepare(CharacterTabsWindow window)
    {
        window.SelectMainTab((int)CharacterTabKind.Tab_BattleShipGirl);
        // A girl without a ready story: the first one would open her talk over the tab.
        Select(window, 2);
    }
}

internal sealed class CharacterGlobalTabScene : CharacterWindowScene
{
    public override string Name => "PopManager_Global";

    protected override void Prepare(CharacterTabsWindow window) => window.SelectMainTab((int)CharacterTabKind.Tab_Cube);
}

/// <summary>A manager not employed yet, on the second galaxy's tab.</summary>
internal sealed class CharacterLockedManagerScene : CharacterWindowScene
{
    public override string Name => "PopManager_Locked";

    protected override void Prepare(CharacterTabsWindow window)
    {
        // The tab has to change first, because Select reads cell 3 from whatever the list holds at
        // that moment.
        window.GalaxyTabWorks?.Invoke(3);
        Select(window, 3);
    }
}

internal sealed class CharacterHeartDetailScene : CharacterWindowScene
{
    public override string Name => "PopManager_Hearts";

    /// <summary>
    /// This flips the heart detail rather than setting it, so the result depends on the state the
    /// form is in after the tabs are restored.
    /// </summary>
    protected override void Prepare(CharacterTabsWindow window) => window.SubManagerListForm?.ManagerForm?.ToggleHeartDetail();
}

internal sealed class ManagerNoteScene : CharacterWindowScene
{
    public override string Name => "ManagerNote";

    protected override void Prepare(CharacterTabsWindow window)
    {
        window.SubManagerListForm?.ManagerForm?.Show_Note();
    }
}
