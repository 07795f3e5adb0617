using System.Numerics;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.UI.Physics;
using Xunit;

namespace CrystalNebula.Engine.Tests.UI;

public class PointerRayTests
{
    /// <summary>
    /// A camera at world (10, 5) with 50 pixels a unit: a tap lands on the circle or the box under it (the later
    /// one in front where they overlap) and reports the world point; empty space is a miss.
    /// </summary>
    [Theory]
    [InlineData(360f, 640f, "ship", 10f, 5f)]
    [InlineData(410f, 640f, "ship", 11f, 5f)]
    [InlineData(460f, 690f, "rock", 12f, 4f)]
    [InlineData(560f, 640f, "rock", 14f, 5f)]
    [InlineData(100f, 100f, null, 0f, 0f)]
    public void A_tap_hits_the_frontmost_collider(float x, float y, string? expected, float wx, float wy)
    {
        using var host = new HeadlessHost();
        var cameraObject = host.World.CreateObject("Field");
        var camera = cameraObject.AddPart(new Camera2D { PixelsPerUnit = 50f, Position = new Vector2(10, 5) });
        var ship = cameraObject.CreateChild("ship");
        ship.Node.LocalPosition = new Vector3(10, 5, 0);
        ship.AddPart(new CircleCollider2D { Radius = 1.2f });
        var rock = cameraObject.CreateChild("rock");
        rock.Node.LocalPosition = new Vector3(13, 4, 0);
        rock.Node.LocalEulerAngles = new Vector3(0, 0, 30);
        rock.AddPart(new BoxCollider2D { Size = new Vector2(3, 2) });

        bool hit = camera.Raycast(new Vector2(x, y), out var result);

        Assert.Equal(expected is not null, hit);
        if (!hit) return;
        Assert.Equal(expected, result.Collider.SceneObject.Name);
        UiTestScene.Near(new Vector2(wx, wy), result.Point, 1e-3f);
        UiTestScene.Near(new Vector2(x, y), camera.WorldToScreen(result.Point), 1e-3f);
    }
}
