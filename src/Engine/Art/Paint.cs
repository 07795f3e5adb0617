namespace CrystalNebula.Engine.Art;

/// <summary>What a shape is filled with: one colour, or a linear or radial gradient of evenly spaced stops.</summary>
public sealed class Paint
{
    private enum Kind : byte { Solid, Linear, Radial }

    private readonly Kind _kind;
    private readonly Rgba[] _stops;
    private readonly float _x0, _y0, _dx, _dy, _invLengthSq;

    private Paint(Kind kind, Rgba[] stops, float x0, float y0, float dx, float dy)
    {
        if (stops.Length == 0) throw new ArgumentException("A paint needs at least one colour.", nameof(stops));
        _kind = kind;
        _stops = stops;
        _x0 = x0;
        _y0 = y0;
        _dx = dx;
        _dy = dy;
        float lengthSq = dx * dx + dy * dy;
        _invLengthSq = lengthSq > 0f ? 1f / lengthSq : 0f;
    }

    public static Paint Solid(Rgba colour) => new(Kind.Solid, [colour], 0, 0, 0, 0);

    /// <summary>Colours spread evenly from (x0, y0) to (x1, y1); beyond the ends the end colours hold.</summary>
    public static Paint Linear(float x0, float y0, float x1, float y1, params Rgba[] colours) =>
        new(Kind.Linear, colours, x0, y0, x1 - x0, y1 - y0);

    /// <summary>Colours spread evenly from the centre out to <paramref name="radius"/>.</summary>
    public static Paint Radial(float cx, float cy, float radius, params Rgba[] colours) =>
        new(Kind.Radial, colours, cx, cy, radius, 0);

    public static implicit operator Paint(Rgba colour) => Solid(colour);

    internal bool IsSolid => _kind == Kind.Solid || _stops.Length == 1;

    internal Rgba At(float x, float y)
    {
        if (IsSolid) return _stops[0];
        float t;
        if (_kind == Kind.Linear)
        {
            t = ((x - _x0) * _dx + (y - _y0) * _dy) * _invLengthSq;
        }
        else
        {
            float ox = x - _x0, oy = y - _y0;
            t = _dx > 0f ? MathF.Sqrt(ox * ox + oy * oy) / _dx : 1f;
        }
        t = Math.Clamp(t, 0f, 1f) * (_stops.Length - 1);
        int i = Math.Min((int)t, _stops.Length - 2);
        return Rgba.Lerp(_stops[i], _stops[i + 1], t - i);
    }
}
