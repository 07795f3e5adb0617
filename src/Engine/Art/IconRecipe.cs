namespace CrystalNebula.Engine.Art;

/// <summary>
/// A glossy symbol on a transparent square: the silhouette in a top-lit gradient of <see cref="Colour"/> with a
/// dark rim and a soft highlight, then the symbol's own details. Shapes are given in a unit box (-1..1, y down).
/// </summary>
public sealed partial class IconRecipe : SpriteRecipe
{
    private enum PartKind : byte { Circle, Polygon, RoundedRect, Line }

    /// <summary>One piece of a silhouette; the rim pass draws every piece grown, then the fill pass covers the inside.</summary>
    private readonly record struct Part(PartKind Kind, float A, float B, float C, float D, float E, float[]? Points = null);

    // Scratch of one render (the base type lets one render run at a time); not part of what the recipe draws.
    [RecipeScratch] private readonly List<Part> _parts = [];
    [RecipeScratch] private Painter _painter = null!;

    public IconRecipe(IconSymbol symbol, Rgba? colour = null, int size = 96) : base(size, size)
    {
        Symbol = symbol;
        Colour = colour ?? DefaultColour(symbol);
    }

    public IconSymbol Symbol { get; }
    public Rgba Colour { get; }

    private float S => Width * 0.42f;
    private float X(float u) => Width * 0.5f + u * S;
    private float Y(float v) => Height * 0.5f + v * S;
    private float Outline => Math.Max(1.5f, Width / 24f);

    protected override void Draw(Painter painter)
    {
        _painter = painter;
        _parts.Clear();
        DrawSymbol();
    }

    /// <summary>Draws the collected silhouette: rim, gradient body, highlight; then clears it for the next one.</summary>
    private void Body(Rgba colour)
    {
        var rim = Rim(colour);
        foreach (var part in _parts) DrawPart(part, rim, Outline);
        var fill = Paint.Linear(0, Y(-1f), 0, Y(1f), colour.Tint(0.45f), colour, colour.Scale(0.62f));
        foreach (var part in _parts) DrawPart(part, fill, 0f);
        _painter.Mode = PaintMode.Atop;
        _painter.FillEllipse(X(-0.25f), Y(-0.55f), S * 0.75f, S * 0.42f, Rgba.White.WithAlpha(0.22f));
        _painter.Mode = PaintMode.Normal;
        _parts.Clear();
    }

    private void DrawPart(in Part p, Paint paint, float grow)
    {
        switch (p.Kind)
        {
            case PartKind.Circle:
                _painter.FillCircle(X(p.A), Y(p.B), p.C * S + grow, paint);
                break;
            case PartKind.RoundedRect:
                _painter.FillRoundedRect(X(p.A) - grow, Y(p.B) - grow, p.C * S + 2 * grow, p.D * S + 2 * grow, p.E * S + grow, paint);
                break;
            case PartKind.Line:
                _painter.Line(X(p.A), Y(p.B), X(p.C), Y(p.D), p.E * S + 2 * grow, paint);
                break;
            default:
                if (grow > 0f) _painter.StrokePolygon(p.Points!, 2 * grow, paint);
                _painter.FillPolygon(p.Points!, paint);
                break;
        }
    }

    private void Circle(float u, float v, float r) => _parts.Add(new Part(PartKind.Circle, u, v, r, 0, 0));
    private void Rect(float u, float v, float w, float h, float radius) => _parts.Add(new Part(PartKind.RoundedRect, u, v, w, h, radius));
    private void Stick(float u0, float v0, float u1, float v1, float width) => _parts.Add(new Part(PartKind.Line, u0, v0, u1, v1, width));
    private void Shape(float[] unitPoints) => _parts.Add(new Part(PartKind.Polygon, 0, 0, 0, 0, 0, Place(unitPoints)));

    private float[] Place(float[] unitPoints) => Polygons.Place(unitPoints, Width * 0.5f, Height * 0.5f, S, S);

    // Detail strokes and fills, straight onto the picture in unit coordinates.
    private void DetailLine(float u0, float v0, float u1, float v1, float width, Rgba colour) =>
        _painter.Line(X(u0), Y(v0), X(u1), Y(v1), width * S, colour);

    private void DetailCircle(float u, float v, float r, Paint paint) => _painter.FillCircle(X(u), Y(v), r * S, paint);

    private void DetailRing(float u, float v, float r, float width, Rgba colour) => _painter.StrokeCircle(X(u), Y(v), r * S, width * S, colour);

    private void DetailShape(float[] unitPoints, Paint paint) => _painter.FillPolygon(Place(unitPoints), paint);

    private void Hole(float u, float v, float r)
    {
        _painter.Mode = PaintMode.Erase;
        _painter.FillCircle(X(u), Y(v), r * S, Rgba.White);
        _painter.Mode = PaintMode.Normal;
    }

    /// <summary>The colour each symbol has when none is given.</summary>
    public static Rgba DefaultColour(IconSymbol symbol) => symbol switch
    {
        IconSymbol.Crystal => Rgba.FromHsv(0.53f, 0.7f, 1f),
        IconSymbol.Gas => Rgba.FromHsv(0.36f, 0.75f, 0.9f),
        IconSymbol.Cube => Rgba.FromHsv(0.78f, 0.6f, 0.95f),
        IconSymbol.Ammunition => Rgba.FromHsv(0.1f, 0.65f, 0.95f),
        IconSymbol.Heart or IconSymbol.Cross => Rgba.FromHsv(0.98f, 0.75f, 0.95f),
        IconSymbol.Ticket => Rgba.FromHsv(0.07f, 0.75f, 1f),
        IconSymbol.Gift => Rgba.FromHsv(0.92f, 0.55f, 1f),
        IconSymbol.Mail => Rgba.FromHsv(0.58f, 0.35f, 1f),
        IconSymbol.Lock or IconSymbol.Gear => Rgba.FromHsv(0.6f, 0.12f, 0.8f),
        IconSymbol.Skill => Rgba.FromHsv(0.74f, 0.6f, 1f),
        IconSymbol.Shield => Rgba.FromHsv(0.6f, 0.7f, 0.95f),
        IconSymbol.Arrow or IconSymbol.Plus or IconSymbol.Check => Rgba.FromHsv(0.33f, 0.7f, 0.85f),
        IconSymbol.Clock => Rgba.FromHsv(0.55f, 0.25f, 1f),
        IconSymbol.Eye => Rgba.FromHsv(0.55f, 0.08f, 1f),
        IconSymbol.Note => Rgba.FromHsv(0.12f, 0.3f, 1f),
        _ => Rgba.FromHsv(0.13f, 0.8f, 1f),
    };
}
