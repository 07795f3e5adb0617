namespace CrystalNebula.Engine.UI;

/// <summary>A part that knows the size it would like: an image its picture's size, a text its laid-out size.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    float PreferredHeight { get; }
}
