namespace CrystalNebula.Text;

/// <summary>
/// A label as the local text manager's registry sees it: which map it belongs in, whether it still exists, and a
/// redraw. The screens' label element is the one kind.
/// </summary>
public interface ILocalTextLabel
{
    /// <summary>Registered among the global labels, which redraw first.</summary>
    bool IsGlobal { get; }

    /// <summary>Destroyed: the registry refuses it and every walk skips it.</summary>
    bool IsDestroyed { get; }

    /// <summary>Redraws now when the label is shown, else on its next enabling.</summary>
    void Set_Update();
}
