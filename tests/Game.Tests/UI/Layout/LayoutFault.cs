namespace CrystalNebula.Game.Tests.UI.Layout;

/// <summary>One fault of a page's layout: where it was seen, the control or label, its text and what covers or cuts it.</summary>
public sealed record LayoutFault(string Page, string Language, string Mode, LayoutFaultKind Kind, string Path, string Text, string Detail)
{
    public override string ToString() => Page + " [" + Language + ", " + Mode + "] " + Kind + " " + Path + " \"" + Text + "\": " + Detail;
}
