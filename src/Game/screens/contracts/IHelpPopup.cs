namespace CrystalNebula.Screens.Contracts;

/// <summary>The help window (<c>PopHelp</c>) as the store opens it on its page.</summary>
public interface IHelpPopup
{
    void SetActive(bool flag);

    /// <summary>Shows help page <paramref name="page"/> (from 0) and hides the others, after the tab sound when <paramref name="sound"/>. Callers show the window first.</summary>
    void Set_HelpActive(int page, bool sound);
}
