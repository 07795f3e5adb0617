using CrystalNebula.Core.UI;
using Space_Data;

namespace CrystalNebula.Screens;

/// <summary>
/// The lobby character on the main screen: body, face and speech boxes. The lobby character presenter drives it
/// through these members; the page itself comes with the touch popup.
/// </summary>
public sealed partial class ShipGirlTouchPopup : UIPage
{
    /// <summary>Hides both speech boxes; with a character record (manager or ship girl) shows the page, with none hides it.</summary>
    public void SetManager(object? character) { }

    /// <summary>Plays the body action (zoom in, zoom out, shake); nothing for any other value.</summary>
    public void Set_Action(E_ActionType action) { }

    /// <summary>With a character shown: hides the speech boxes and sets the face of the condition.</summary>
    public void Set_Talk(E_TalkCondition condition) { }

    /// <summary>Writes the text into the speech labels (only the shown ones with <paramref name="onlyShown"/>) and sizes the boxes to it.</summary>
    public void Set_Speech(string? text, bool onlyShown) { }

    /// <summary>Closes the shown speech boxes and sets the face back to the basic one.</summary>
    public void Set_EndTalk() { }
}
