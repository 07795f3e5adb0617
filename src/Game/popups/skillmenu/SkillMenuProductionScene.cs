/*
 * Shows the production tab; the base scene opens, switches and closes.
 */
namespace CrystalNebula.Popups.SkillMenu;

public sealed class SkillMenuProductionScene() : SkillMenuTabScene(SkillMenuPopup.TabProduction, "Production");
