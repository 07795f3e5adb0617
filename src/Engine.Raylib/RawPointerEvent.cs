namespace CrystalNebula.Engine.Raylib;

/// <summary>One thing the pointing device did, as the hardware reported it.</summary>
internal enum RawPointerEvent
{
    PrimaryDown,
    PrimaryUp,

    /// <summary>One wheel notch away from the user (the picture scrolls to what lies above).</summary>
    WheelAway,

    WheelToward,
}
