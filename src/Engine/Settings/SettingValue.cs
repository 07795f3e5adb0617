/*
 * Carries one setting; only the field matching Kind is saved.
 */
namespace CrystalNebula.Engine.Settings;

internal readonly record struct SettingValue(SettingKind Kind, string? Text, int Int, float Float);
