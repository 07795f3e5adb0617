namespace CrystalNebula.Engine.Input;

/// <summary>Keys a text field acts on.</summary>
public enum EditKey
{
    None,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,

    /// <summary>Enter or Return: submit.</summary>
    Submit,
}
