using CrystalNebula.Core.UI;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.SkillMenu;

/// <summary>The skill menu opened on one tab, for the page tour (the page's own picture shows the first tab).</summary>
public abstract class SkillMenuTabScene(int tab, string name) : ITourScene
{
    public const int Frames = 20;

    public string Name => "PopSkillMenu_" + name;

    public int Show(ISceneRoot root)
    {
        // Opened where it was, then switched as a touch on the tab's button does.
        if (MenuNavigator.Get<SkillMenuPopup>(WindowKind.PopSkillMenu) is not { } menu) return Frames;
        menu.Set_BackToLastTabSetting();
        menu.MainTabControl.TabWork(tab);
        return Frames;
    }

    public void Hide(ISceneRoot root) => MenuNavigator.Close(WindowKind.PopSkillMenu);
}
