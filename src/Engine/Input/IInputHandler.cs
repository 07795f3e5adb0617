namespace CrystalNebula.Engine.Input;

/// <summary>Receives the frame's input first thing in the frame, before any part's frame step (the UI event system).</summary>
public interface IInputHandler
{
    void OnInput(InputState input);
}
