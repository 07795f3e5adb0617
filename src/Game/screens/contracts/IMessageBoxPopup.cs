namespace CrystalNebula.Screens.Contracts;

/// <summary>The message window (<c>PopMessage</c>) as the battle field shows a line on it.</summary>
public interface IMessageBoxPopup
{
    /// <summary>Shows the message page with the text of <paramref name="textNumber"/>; <paramref name="flag"/> changes nothing.</summary>
    void Set_Message(int textNumber, bool flag);
}
