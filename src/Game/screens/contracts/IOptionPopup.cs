namespace CrystalNebula.Screens.Contracts;

/// <summary>The option window (<c>PopOption</c>) as the language window refreshes it after a choice.</summary>
public interface IOptionPopup
{
    /// <summary>Refreshes the language line, the link buttons and the hidden ID line.</summary>
    void Set_UpdateInfo();
}
