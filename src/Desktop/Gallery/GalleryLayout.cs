using System.Numerics;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Desktop.Gallery;

/// <summary>
/// Where the gallery puts each exhibit, in design pixels from the top-left (y down), and the colours a screen
/// test looks for. The scene is built from these numbers, so a test of the picture can find everything.
/// </summary>
public static class GalleryLayout
{
    public static readonly Color Background = new(14, 16, 34);
    public static readonly Color TitleColor = new(255, 214, 90);
    public static readonly Color GaugeColor = new(60, 230, 140);
    public static readonly Color GaugeTrack = new(34, 38, 70);
    public static readonly Color TextColor = new(236, 240, 255);

    public static readonly Rect Title = new(20, 20, 680, 60);
    public static readonly Rect Panel = new(20, 100, 330, 220);

    /// <summary>The button that counts its clicks, inside <see cref="Panel"/> (from the panel's top-left).</summary>
    public static readonly Rect PanelButton = new(30, 118, 270, 76);
    public static readonly Rect Gauge = new(380, 100, 150, 150);
    public static readonly Rect PlanetGauge = new(550, 100, 150, 150);
    public static readonly Rect GaugeCaption = new(380, 262, 320, 40);
    public static readonly Rect Bar = new(20, 340, 330, 28);
    public static readonly Rect Line = new(380, 332, 320, 44);
    public static readonly Rect Coupon = new(20, 392, 330, 56);
    public static readonly Rect CouponCaption = new(380, 392, 320, 56);
    public static readonly Rect Sprites = new(20, 466, 680, 128);
    public static readonly Rect English = new(20, 610, 680, 56);
    public static readonly Rect Korean = new(20, 670, 680, 60);
    public static readonly Rect List = new(20, 745, 450, 420);
    public static readonly Rect TweenSpot = new(490, 745, 210, 200);
    public static readonly Rect SpriteSheetSpot = new(490, 965, 210, 200);
    public static readonly Rect Footer = new(20, 1185, 680, 70);

    public const int ListCells = 100;
    public const float CellHeight = 64f;
    public const float CellSpacing = 6f;
    public const float GaugeFill = 0.625f;

    public static Vector2 TopLeft(Rect r) => new(r.X, r.Y);
}
