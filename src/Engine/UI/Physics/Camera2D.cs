using System.Numerics;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI.Physics;

/// <summary>
/// Looks at a flat world (y-up, in world units) placed under its object: <see cref="Position"/> is the world point
/// at the screen's centre and <see cref="PixelsPerUnit"/> the zoom. Objects below it draw at their screen place
/// through their node transforms, and <see cref="Raycast"/> finds the collider under a screen point.
/// </summary>
public sealed class Camera2D : Part
{
    private Vector2 _position;
    private float _pixelsPerUnit = 100f;
    private Vector2 _screenSize = Canvas.DefaultDesignSize;

    public Vector2 Position
    {
        get => _position;
        set
        {
            _position = value;
            Apply();
        }
    }

    public float PixelsPerUnit
    {
        get => _pixelsPerUnit;
        set
        {
            if (!(value > 0f)) return;
            _pixelsPerUnit = value;
            Apply();
        }
    }

    public Vector2 ScreenSize
    {
        get => _screenSize;
        set
        {
            _screenSize = value;
            Apply();
        }
    }

    protected override void OnCreated() => Apply();

    public Vector2 WorldToScreen(Vector2 world) =>
        new(_screenSize.X * 0.5f + (world.X - _position.X) * _pixelsPerUnit, _screenSize.Y * 0.5f - (world.Y - _position.Y) * _pixelsPerUnit);

    public Vector2 ScreenToWorld(Vector2 screen) =>
        new(_position.X + (screen.X - _screenSize.X * 0.5f) / _pixelsPerUnit, _position.Y - (screen.Y - _screenSize.Y * 0.5f) / _pixelsPerUnit);

    /// <summary>The ray through <paramref name="screenPoint"/>: the frontmost collider below this camera and the world point.</summary>
    public bool Raycast(Vector2 screenPoint, out RaycastHit2D hit) => PointerRay2D.Cast(SceneObject, screenPoint, out hit);

    private void Apply()
    {
        if (Owner is null) return;
        Node.LocalRotation = Quaternion.Identity;
        Node.LocalScale = new Vector3(_pixelsPerUnit, -_pixelsPerUnit, 1f);
        var origin = WorldToScreen(Vector2.Zero);
        Node.LocalPosition = new Vector3(origin, 0f);
    }
}
