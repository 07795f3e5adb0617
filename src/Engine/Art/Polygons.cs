namespace CrystalNebula.Engine.Art;

/// <summary>Point lists for <see cref="Painter.FillPolygon"/>: regular shapes, stars, and mirroring of half outlines.</summary>
public static class Polygons
{
    /// <summary>A regular polygon; <paramref name="rotation"/> in turns, 0 puts the first corner straight up.</summary>
    public static float[] Regular(float cx, float cy, float radius, int corners, float rotation = 0f)
    {
        var p = new float[corners * 2];
        for (int i = 0; i < corners; i++)
        {
            float a = (rotation + i / (float)corners) * MathF.Tau;
            p[2 * i] = cx + MathF.Sin(a) * radius;
            p[2 * i + 1] = cy - MathF.Cos(a) * radius;
        }
        return p;
    }

    /// <summary>A star of <paramref name="points"/> tips alternating between the outer and inner radius.</summary>
    public static float[] Star(float cx, float cy, float outer, float inner, int points, float rotation = 0f)
    {
        var p = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            float a = (rotation + i / (float)(points * 2)) * MathF.Tau;
            float r = (i & 1) == 0 ? outer : inner;
            p[2 * i] = cx + MathF.Sin(a) * r;
            p[2 * i + 1] = cy - MathF.Cos(a) * r;
        }
        return p;
    }

    /// <summary>
    /// A symmetric outline from its right half, given top to bottom as (x offset from the axis, y) pairs:
    /// the right side in order, then the same points mirrored back up the left.
    /// </summary>
    public static float[] Mirrored(float axisX, params float[] rightHalf)
    {
        int n = rightHalf.Length / 2;
        var p = new float[n * 4];
        for (int i = 0; i < n; i++)
        {
            p[2 * i] = axisX + rightHalf[2 * i];
            p[2 * i + 1] = rightHalf[2 * i + 1];
            int m = 2 * n - 1 - i;
            p[2 * m] = axisX - rightHalf[2 * i];
            p[2 * m + 1] = rightHalf[2 * i + 1];
        }
        return p;
    }

    /// <summary>Scales and moves (x, y) pairs given in a unit box into place.</summary>
    public static float[] Place(float[] unitPoints, float x, float y, float scaleX, float scaleY)
    {
        var p = new float[unitPoints.Length];
        for (int i = 0; i + 1 < p.Length; i += 2)
        {
            p[i] = x + unitPoints[i] * scaleX;
            p[i + 1] = y + unitPoints[i + 1] * scaleY;
        }
        return p;
    }
}
