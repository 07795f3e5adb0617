namespace CrystalNebula.Engine.Text;

/// <summary>Horizontal placement of each line inside the layout box.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
