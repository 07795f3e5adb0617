namespace CrystalNebula.Screens.Contracts;

/// <summary>The skill info window (<c>PopSkillInfo</c>) as a skill cell opens and closes it.</summary>
public interface ISkillInfoPopup
{
    void SetActive(bool flag);

    /// <summary>Shows a skill (anything else is ignored); nothing is shown for a skill whose category has no price row.</summary>
    void OpenSkillInfo(object? data, Action? done);
}
