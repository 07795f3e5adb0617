using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// The parts of the screen a frame must paint again, as a few rectangles of whole pixels that do not overlap: each
/// added rectangle joins those it meets or nearly meets, and past <see cref="MaxRegions"/> the pair that joins at
/// the least cost is joined. When they cover most of the screen the frame is painted whole (<see cref="Whole"/>).
/// </summary>
internal sealed class DamageRegions
{
    /// <summary>Every region is one more pass over the scene; past this many, two are joined.</summary>
    public const int MaxRegions = 64;

    /// <summary>Rectangles this close are joined: one pass costs more than the few pixels between them.</summary>
    private const float Near = 16f;

    /// <summary>Past this share of the screen a whole repaint costs about the same and needs one pass.</summary>
    private const float WholeShare = 0.6f;

    private readonly List<Rect> _regions = new(MaxRegions + 1);
    private Rect _screen;

    public IReadOnlyList<Rect> Regions => _regions;

    public bool IsEmpty => _regions.Count == 0;

    /// <summary>The pixels the regions cover (they do not overlap).</summary>
    public float Covered
    {
        get
        {
            float area = 0f;
            foreach (var r in _regions) area += Area(r);
            return area;
        }
    }

    /// <summary>True when the frame is better painted whole.</summary>
    public bool Whole { get; private set; }

    /// <summary>Starts a frame over <paramref name="screen"/> with nothing to paint.</summary>
    public void Begin(Rect screen)
    {
        _screen = screen;
        _regions.Clear();
        Whole = false;
    }

    /// <summary>The frame is painted whole.</summary>
    public void MarkWhole()
    {
        Whole = true;
        _regions.Clear();
    }

    /// <summary>Marks a rectangle (whole pixels) to paint again; empty ones and the part off the screen count for nothing.</summary>
    public void Add(Rect rect)
    {
        if (Whole) return;
        rect = rect.Intersect(_screen);
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        for (int i = 0; i < _regions.Count; i++)
        {
            if (!Meet(_regions[i], rect)) continue;
            // The joined rectangle may now meet others: it is added again from the start.
            var joined = Union(_regions[i], rect);
            _regions.RemoveAt(i);
            Add(joined);
            return;
        }
        _regions.Add(rect);
        if (_regions.Count > MaxRegions) JoinCheapestPair();
        if (Covered > WholeShare * Area(_screen)) MarkWhole();
    }

    private void JoinCheapestPair()
    {
        int a = 0, b = 1;
        float best = float.MaxValue;
        for (int i = 0; i < _regions.Count; i++)
        for (int j = i + 1; j < _regions.Count; j++)
        {
            var u = Union(_regions[i], _regions[j]);
            float cost = u.Width * u.Height - Area(_regions[i]) - Area(_regions[j]);
            if (cost < best) (best, a, b) = (cost, i, j);
        }
        var joined = Union(_regions[a], _regions[b]);
        _regions.RemoveAt(b);
        _regions.RemoveAt(a);
        Add(joined);
    }

    private static float Area(Rect r) => r.Width * r.Height;

    private static bool Meet(Rect a, Rect b) =>
        a.X <= b.Right + Near && b.X <= a.Right + Near && a.Y <= b.Bottom + Near && b.Y <= a.Bottom + Near;

    private static Rect Union(Rect a, Rect b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        return new Rect(x0, y0, MathF.Max(a.Right, b.Right) - x0, MathF.Max(a.Bottom, b.Bottom) - y0);
    }
}
