namespace CrystalNebula.Engine.UI.Events;

/// <summary>The object became the event system's selected one (a text field gains the keyboard).</summary>
public interface ISelectHandler
{
    void OnSelect();

    void OnDeselect();
}
