namespace CrystalNebula.Core.Util;

/// <summary>
/// ENGINE STAND-IN: the preferred size a layout element (a text, say) reports, until the engine's layout elements
/// land. Point the users at the engine's type then and delete this.
/// </summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    float PreferredHeight { get; }
}
