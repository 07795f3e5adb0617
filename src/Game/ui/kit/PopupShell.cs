using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI.Kit;

/// <summary>
/// The parts of a popup the kit built, for its builder to fill: the page's root filling the screen, the dimmed
/// backdrop ("Dim") that takes the pointer so nothing behind the popup reacts, the frame ("Frame") centred over
/// it, the title ("Frame/Title"), the body ("Frame/Body"), the button row ("Frame/Buttons") and, when asked for, the
/// close mark ("Frame/Btn_Close"). With a fitted
/// frame the frame is a vertical stack: it grows with its body's content and the buttons follow below.
/// </summary>
public sealed record PopupShell(RectNode Root, RectNode Dim, RectNode Frame, Label? Title, RectNode Body, RectNode Buttons)
{
    public const string DimPath = "Dim";
    public const string FramePath = "Frame";
    public const string TitlePath = "Frame/Title";
    public const string BodyPath = "Frame/Body";
    public const string ButtonsPath = "Frame/Buttons";
    public const string ClosePath = "Frame/Btn_Close";

    /// <summary>The close mark, when the popup has one.</summary>
    public Button? Close { get; init; }
}
