namespace Space_Data;

/// <summary>
/// Base of every calculator below the root. Lifecycle: constructed by the root, <see cref="Parent"/>
/// set once right after; <see cref="Set_Reset"/> at a prestige reset, <see cref="Set_Clear"/> when a
/// game is loaded. Both do nothing here.
/// </summary>
public class ICalcParent
{
    public Data_GlobalCalc? Parent;

    public virtual void Set_Reset() { }

    public virtual void Set_Clear() { }
}
