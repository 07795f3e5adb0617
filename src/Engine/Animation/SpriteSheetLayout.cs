using System.Numerics;

namespace CrystalNebula.Engine.Animation;

/// <summary>
/// A sheet of <see cref="Count"/> frames in a grid of <see cref="Columns"/> × <see cref="Rows"/> cells,
/// numbered left to right, top row first, shown <see cref="FrameSeconds"/> each: frame n shows from
/// start + n × period to start + (n + 1) × period. A count above the grid is cut to the grid.
/// </summary>
public readonly record struct SpriteSheetLayout(int Columns, int Rows, int Count, float FrameSeconds)
{
    /// <summary>Frames that fit: the count, at most columns × rows, never negative.</summary>
    public int FrameCount => Columns <= 0 || Rows <= 0 ? 0 : Math.Clamp(Count, 0, Columns * Rows);

    /// <summary>Seconds of one pass.</summary>
    public float PassSeconds => FrameCount * FrameSeconds;

    /// <summary>
    /// The frame at <paramref name="elapsed"/> seconds after the start: floor(elapsed / period), wrapped when
    /// looping, held on the last frame otherwise; −1 before the start or for an empty sheet.
    /// </summary>
    public int FrameAt(double elapsed, bool loop)
    {
        int count = FrameCount;
        if (count == 0 || elapsed < 0 || double.IsNaN(elapsed)) return -1;
        if (!(FrameSeconds > 0f)) return loop ? 0 : count - 1;
        // The slack keeps a float period (0.1f is a hair above 0.1) from showing a frame one step late.
        double n = Math.Floor(elapsed / FrameSeconds + 1e-6);
        if (loop) return (int)(n % count);
        return n >= count ? count - 1 : (int)n;
    }

    /// <summary>True once a pass that does not loop has shown its last frame for a whole period.</summary>
    public bool IsOver(double elapsed) => elapsed >= PassSeconds - 1e-9;

    /// <summary>
    /// Where frame <paramref name="frame"/> lies in texture space with the origin at the bottom left:
    /// offset (column / columns, 1 − (row + 1) / rows), size (1 / columns, 1 / rows).
    /// </summary>
    public void CellUv(int frame, out Vector2 offset, out Vector2 size)
    {
        if (Columns <= 0 || Rows <= 0)
        {
            offset = Vector2.Zero;
            size = Vector2.One;
            return;
        }
        int column = frame % Columns, row = frame / Columns;
        size = new Vector2(1f / Columns, 1f / Rows);
        offset = new Vector2(column / (float)Columns, 1f - (row + 1) / (float)Rows);
    }
}
