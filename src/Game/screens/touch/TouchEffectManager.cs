using CrystalNebula.Core.Base;

namespace CrystalNebula.Screens;

/// <summary>The scene's touch watcher (touch effects, the trail and the screen saver); the watcher itself comes with the touch effects.</summary>
public sealed partial class TouchEffectManager : UIElement
{
    /// <summary>Asked whether the screen saver is allowed; the main game object sets it when the game is entered.</summary>
    public ScreenSaverPredicate? UseScreenSave { get; set; }
}
