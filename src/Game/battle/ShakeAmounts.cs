using System.Numerics;

namespace CrystalNebula.Battle;

/// <summary>The screen-shake amounts that units and part targets pass to the main game object's shake, per axis.</summary>
public static class ShakeAmounts
{
    public static readonly Vector3 Medium = new(5f, 5f, 0f);
    public static readonly Vector3 Light = new(3f, 3f, 0f);
    public static readonly Vector3 Strong = new(10f, 10f, 0f);
    public static readonly Vector3 Tiny = new(2f, 2f, 0f);
    public static readonly Vector3 Heavy = new(10f, 10f, 0f);
}
