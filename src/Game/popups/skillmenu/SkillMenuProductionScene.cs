namespace CrystalNebula.Popups;

public sealed class SkillMenuProductionScene() : SkillMenuTabScene(SkillMenuPopup.TabProduction, "Production");
