/*
 * Selects a setting's JSON section and the SettingValue field used.
 */
namespace CrystalNebula.Engine.Settings;

internal enum SettingKind
{
    String,
    Int,
    Float,
}
