namespace CrystalNebula.Popups;

public sealed class SkillMenuBattleScene() : SkillMenuTabScene(SkillMenuPopup.TabBattle, "Battle");
