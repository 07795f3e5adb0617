using Space_Data;

namespace CrystalNebula.Screens.Talk;

/// <summary>
/// What the lobby character presenter asks of a character view (the touch page of a manager or a ship girl, a
/// <see cref="Core.UI.UIPage"/>). For one talk line it calls <see cref="Set_Action"/>, <see cref="Set_Talk"/>,
/// <see cref="Set_Speech"/> once empty, once per typed prefix and once whole, then <see cref="Set_EndTalk"/>.
/// </summary>
public interface IShipGirlTouchPopup
{
    /// <summary>Hides both talk boxes; with a record (a <see cref="Data_ManagerInfo"/> or a <see cref="Data_ShipGirl"/>) shows the page, with none hides it.</summary>
    void SetManager(object? record);

    /// <summary>Plays the body action of <see cref="E_ActionType.ZoomIn"/>, <see cref="E_ActionType.ZoomOut"/> or <see cref="E_ActionType.Shake"/>.</summary>
    void Set_Action(E_ActionType action);

    /// <summary>While a character is shown: hides the talk boxes and shows the face of the condition.</summary>
    void Set_Talk(E_TalkCondition condition);

    /// <summary>Writes the text into the shown talk label (typing) or into both, and fits the talk boxes to it.</summary>
    void Set_Speech(string text, bool typing);

    /// <summary>Closes the shown talk boxes and puts the face back to <see cref="E_TalkCondition.Basic"/>.</summary>
    void Set_EndTalk();
}
