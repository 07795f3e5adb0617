namespace CrystalNebula.Screens.Contracts;

/// <summary>The quest window (<c>PopQuest</c>) as the main interface and the battle field open it.</summary>
public interface IQuestPopup
{
    /// <summary>Shows the window, then chooses the tab (a tab of 0 or less shows the one shown last).</summary>
    void Set_OpenPopQuest(int tab);
}
