namespace CrystalNebula.Screens;

/// <summary>Whether the screen saver may come up now.</summary>
public delegate bool ScreenSaverPredicate();
