using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups;

/// <summary>The message window (window <c>PopMessage</c>): one text by number and a close button. The rest of the page is built with the message window.</summary>
public sealed partial class MessageBoxPopup : UIPage
{
    /// <summary>Shows the message page with the text of <paramref name="textNumber"/>; <paramref name="flag"/> changes nothing.</summary>
    public void Set_Message(int textNumber, bool flag) { }
}
