using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups;

/// <summary>The help window (window <c>PopHelp</c>) with its pages of help; the window itself comes with the options.</summary>
public sealed partial class HelpPopup : UIPage
{
    /// <summary>Shows help page <paramref name="page"/> (from 0) and hides the others, after the tab sound when <paramref name="sound"/>. Callers show the window first.</summary>
    public void Set_HelpActive(int page, bool sound) { }
}
