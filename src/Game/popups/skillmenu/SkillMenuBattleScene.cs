/*
 * Binds the shared tab scene to the skill menu's Battle tab.
 */
namespace CrystalNebula.Popups.SkillMenu;

public sealed class SkillMenuBattleScene() : SkillMenuTabScene(SkillMenuPopup.TabBattle, "Battle");
