namespace CrystalNebula.Screens.Touch;

/// <summary>Whether the screen saver may come up now.</summary>
public delegate bool ScreenSaverPredicate();
