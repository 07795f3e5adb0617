namespace CrystalNebula.Engine.UI.Layout;

/// <summary>Space kept free inside a layout's edges, in pixels.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
