namespace CrystalNebula.Engine.UI.Layout;

/// <summary>Where a stack places a child across its axis when the child does not fill it.</summary>
public enum StackAlign
{
    Start,
    Center,
    End,
}
