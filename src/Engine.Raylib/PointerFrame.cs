using System.Numerics;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// What Raylib knows of the pointer at the start of a frame: where it is (design pixels), whether the
/// primary button is down, the wheel move it recorded, and whether a click could land on this window.
/// </summary>
internal readonly record struct PointerFrame(Vector2 Position, bool PrimaryDown, float Wheel, bool TakesTaps);
