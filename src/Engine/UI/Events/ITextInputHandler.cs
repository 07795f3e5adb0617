using CrystalNebula.Engine.Input;

namespace CrystalNebula.Engine.UI.Events;

/// <summary>Receives typed text while its object is the selected one.</summary>
public interface ITextInputHandler
{
    void OnCharacter(int codepoint);

    void OnEditKey(EditKey key);
}
