using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups;

/// <summary>The quest window (window <c>PopQuest</c>): tab 1 daily quests, tab 2 missions, tab 3 campaign quests. The window itself comes with the quests.</summary>
public sealed partial class QuestPopup : UIPage
{
    /// <summary>Shows the window on that tab.</summary>
    public void Set_OpenPopQuest(int tab) { }
}
