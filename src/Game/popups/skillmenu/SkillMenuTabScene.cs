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
        MenuNavigator.Get<SkillMenuPopup>(WindowKind.PopSkillMenu)?.OpenTab(tab);
        return Frames;
    }

    public void Hide(ISceneRoot root) => MenuNavigator.Close(WindowKind.PopSkillMenu);
}
